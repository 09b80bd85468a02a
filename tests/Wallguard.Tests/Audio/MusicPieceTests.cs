using Wallguard.Audio.Music;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Audio.Music;

namespace Wallguard.Tests.Audio;

/// <summary>The two pieces as written: they loop without a seam, and a miswritten score is caught where it is built.</summary>
public sealed class MusicPieceTests
{
    public static TheoryData<string, float> Pieces() => new()
    {
        { "menu", 0f },
        { "battle", 0f },
        { "battle", 1f },
    };

    /// <summary>
    /// Played over its loop point (from a few bars before it), the piece goes on there without a jump (the step
    /// between the last sample of one pass and the first of the next is no bigger than its neighbours') and
    /// without a drop (the notes still ringing carry on into the first bar's), and its score starts over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_passes_its_loop_point_without_a_seam(string name, float layer)
    {
        var piece = name == "menu" ? MenuTheme.Build() : BattleTheme.Build();
        Assert.InRange(piece.LoopSeconds, 60.0, 120.0);
        piece.StartAt(piece.LoopSeconds - 8.0);
        var before = new float[8 * AudioFormat.SampleRate * 2];
        Render(piece, before, layer);
        var after = new float[AudioFormat.SampleRate / 2 * 2];
        Render(piece, after, layer);

        for (int channel = 0; channel < 2; channel++)
        {
            float atSeam = MathF.Abs(after[channel] - before[^(2 - channel)]);
            float around = MathF.Max(LargestStep(before, before.Length - 400, before.Length), LargestStep(after, 2, 400));
            Assert.True(atSeam <= around, name + ": a step of " + atSeam + " at the loop point, at most " + around + " around it");
        }

        float tail = Rms(before, before.Length - (AudioFormat.SampleRate / 5), before.Length);
        float head = Rms(after, 0, AudioFormat.SampleRate / 5);
        Assert.True(head > tail * 0.3f && head > 0.005f, name + ": the loop point drops from " + tail + " to " + head);
        Assert.InRange(piece.Position, 0.45, 0.55);
    }

    [Theory]
    [InlineData("C4:4 D4:4 E4:4 | F4:16", "bar 1")]
    [InlineData("C4:16 | D4:8 E4:4", "bar 2")]
    [InlineData("C4:4 H4:4 E4:8", "H4")]
    [InlineData("C4:0 D4:16", "C4:0")]
    public void A_miscounted_bar_or_a_bad_note_is_refused_with_where_it_is(string notes, string named)
    {
        var error = Assert.Throws<FormatException>(() => Notation.Parse(notes, 16));

        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void The_notation_reads_lengths_chords_rests_and_accents()
    {
        var notes = Notation.Parse("C4:4 E4+G4! -:4 A4? | B4:16", 16, firstStep: 16);

        Assert.Equal(new[] { (16, 4, 60), (20, 4, 64), (20, 4, 67), (28, 4, 69), (32, 16, 71) }, notes.ConvertAll(n => (n.Step, n.Length, n.Note)));
        Assert.Equal(new[] { Notation.Normal, Notation.Accent, Notation.Accent, Notation.Soft, Notation.Normal }, notes.ConvertAll(n => n.Velocity));
    }

    private static void Render(IMusicStream piece, float[] stereo, float layer)
    {
        for (int at = 0; at < stereo.Length; at += 2048)
        {
            piece.Render(stereo.AsSpan(at, Math.Min(2048, stereo.Length - at)), layer);
        }
    }

    private static float LargestStep(float[] stereo, int from, int to)
    {
        float largest = 0f;
        for (int i = Math.Max(2, from); i < Math.Min(stereo.Length, to); i++)
        {
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        }

        return largest;
    }

    private static float Rms(float[] stereo, int from, int to)
    {
        double squares = 0.0;
        for (int i = from; i < to; i++)
        {
            squares += stereo[i] * (double)stereo[i];
        }

        return (float)Math.Sqrt(squares / (to - from));
    }
}
