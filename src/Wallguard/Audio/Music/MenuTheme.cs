using Wallguard.Engine.Audio;
using Wallguard.Engine.Audio.Music;
using static Wallguard.Audio.Music.ScoreWriting;

namespace Wallguard.Audio.Music;

/// <summary>
/// "The Village Behind the Wall", the menu's piece: D major, 92 beats a minute, 32 bars (83 s). A harp
/// arpeggiates under a wooden flute; the bass and a soft string pad come in for the second phrase, bells
/// double the tune when it returns, and the bridge sinks to B minor before leading home.
/// A (1–8) · B (9–16) · A' (17–24) · C (25–32).
/// </summary>
public static class MenuTheme
{
    public const float Tempo = 92f;
    public const int Bars = 32;

    private const string Chart =
        "D | Bm | G | A | D | Bm | Em A | D | " +
        "G | D/F# | Em | A | G | D | Em | A | " +
        "D | Bm | G | A | D | Bm | Em A | D | " +
        "Bm | G | D | A | Bm | G | Em | A";

    private const string TuneA =
        "F#5:4 E5:2 D5:2 A4:4 D5:4 | F#5:4 G5:2 F#5:2 E5:6 D5:2 | D5:4 B4:2 D5:2 G5:4 F#5:2 E5:2 | E5:8 -:4 C#5:2 E5:2 | " +
        "F#5:4 E5:2 D5:2 A5:4 F#5:4 | B5:4 A5:2 F#5:2 D5:6 F#5:2 | G5:4 F#5:2 E5:2 A4:4 C#5:4";

    private const string TuneB =
        "B5:6 A5:2 G5:4 B5:4 | A5:6 F#5:2 D5:8 | G5:4 F#5:2 E5:2 B4:4 E5:4 | C#5:4 E5:4 A5:8 | " +
        "B5:4 D6:4 B5:4 G5:4 | A5:4 F#5:4 D5:4 F#5:4 | E5:4 G5:4 B5:4 G5:2 E5:2 | C#5:4 E5:2 C#5:2 A4:8";

    private const string Bridge =
        "D5:8 C#5:4 B4:4 | B4:4 D5:4 G5:8 | F#5:8 E5:4 D5:4 | E5:12 -:4 | " +
        "F#5:6 E5:2 D5:4 F#5:4 | G5:6 A5:2 B5:8 | A5:4 G5:4 F#5:4 E5:4 | E5:8 C#5:4 -:4";

    public static Score Write(int sampleRate)
    {
        var chart = new ChordChart(Chart, 16);
        var tune = Join(
            At(1, TuneA + " | D5:12 -:4"),
            At(9, TuneB),
            At(17, TuneA + " | D5:8 F#5:4 A5:4"),
            At(25, Bridge));

        var score = new Score("menu", Tempo, Bars);
        score.Part("flute", new FluteInstrument(3, sampleRate), tune, gain: 0.42f, pan: 0.1f, reverb: 0.35f);
        score.Part("harp", new HarpInstrument(10, sampleRate), chart.Arpeggio("0:2 2:2 3:2 4:2 5:2 4:2 3:2 2:2", "A2", 0.55f), gain: 0.42f, pan: -0.3f, reverb: 0.3f);
        score.Part("bells", new BellInstrument(4, sampleRate, decay: 1.2f), Bars(Transpose(tune, 12, 0.6f), 17, 24), gain: 0.16f, pan: 0.35f, reverb: 0.45f);
        score.Part("bass", new BassInstrument(2, sampleRate, bite: 0.5f), Bars(chart.Bass("0:8 2:8", "D2", 0.6f), 9, 32), gain: 0.5f, reverb: 0.05f);
        score.Part("strings", new PadInstrument(9, sampleRate, cutoff: 1100f, attack: 0.7f, release: 1.4f), Bars(chart.Held(new[] { 0, 1, 2 }, "G3", 0.55f), 9, 32), gain: 0.16f, pan: 0.2f, reverb: 0.4f);
        score.Part("shaker", new DrumKit(2, sampleRate), Drums(9, DrumKit.Shaker, Repeat("-.-o-.-o-.-o-.-o", 24)), gain: 0.3f, pan: 0.25f, reverb: 0.1f);
        score.Part("kick", new DrumKit(2, sampleRate), Drums(17, DrumKit.Kick, Repeat("o-------.-------", 16)), gain: 0.4f, reverb: 0.05f);
        return score;
    }

    public static MusicPiece Build(int sampleRate = AudioFormat.SampleRate) => new(Write(sampleRate), roomDecay: 2.2f, roomDamping: 0.5f, masterGain: 0.38f);
}
