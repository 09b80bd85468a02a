using Wallguard.Engine.Audio;
using Wallguard.Engine.Audio.Music;
using static Wallguard.Audio.Music.ScoreWriting;

namespace Wallguard.Audio.Music;

/// <summary>
/// "Hold the Wall", the battle's piece: E minor, 138 beats a minute, 48 bars (83 s). Staccato strings drive
/// eighth notes over a pulsing bass and a drum groove; horns carry the call; each section ends on the dominant
/// (B major) pulling back to E minor. Its extra layer — sixteenth hats, a taiko groove, a high harp figure
/// and a low drone — rises when the field fills up or the wall is low.
/// A (1–8) · B (9–16) · C (17–24) · A' (25–32) · D (33–40) · E (41–48).
/// </summary>
public static class BattleTheme
{
    public const float Tempo = 138f;
    public const int Bars = 48;

    private const string Chart =
        "Em | Em | C | C | G | G | D | D | " +
        "Em | C | G | D | Em | C | D | B | " +
        "Am | Em | C | G | Am | Em | B | B | " +
        "Em | Em | C | C | G | G | D | D | " +
        "C | D | Em | Em | C | D | B | B | " +
        "Em | C | G | D | Am | C | B | B";

    private const string Call =
        "B4:6 E5:2 D5:4 B4:4 | G4:6 A4:2 B4:8 | C5:6 B4:2 A4:4 G4:4 | E4:12 -:4 | " +
        "D5:6 B4:2 G4:4 B4:4 | D5:4 E5:4 D5:8 | F#5:6 E5:2 D5:4 A4:4 | F#4:8 A4:4 D5:4";

    private const string Answer =
        "E5:6 D5:2 B4:4 G4:4 | C5:6 D5:2 E5:8 | D5:4 B4:4 G5:4 D5:4 | F#5:12 -:4 | " +
        "G5:6 F#5:2 E5:4 B4:4 | C5:4 E5:4 G5:4 E5:4 | F#5:6 E5:2 D5:4 F#5:4 | D#5:8 F#5:4 B4:4";

    private const string Minor =
        "A4:6 C5:2 E5:8 | B4:6 G4:2 E4:8 | C5:4 E5:4 G5:6 E5:2 | D5:12 -:4 | " +
        "E5:6 C5:2 A4:4 C5:4 | B4:6 G4:2 E5:8 | D#5:6 E5:2 F#5:4 D#5:4 | B4:12 -:4";

    private const string Climb =
        "G5:4 E5:4 C5:4 E5:4 | F#5:4 D5:4 A4:4 D5:4 | G5:8 F#5:4 E5:4 | B4:16 | " +
        "E5:4 G5:4 C6:6 B5:2 | A5:4 F#5:4 D5:4 A5:4 | B5:8 A5:4 F#5:4 | D#5:12 -:4";

    private const string Home =
        "E5:6 F#5:2 G5:4 B5:4 | C6:6 B5:2 G5:8 | B5:6 A5:2 G5:4 D5:4 | F#5:8 A5:8 | " +
        "E5:6 C5:2 A4:4 E5:4 | G5:6 E5:2 C5:8 | F#5:4 D#5:4 B4:4 D#5:4 | F#5:8 -:8";

    private const string Groove = "x-----x-x---x---";
    private const string Backbeat = "----x-------x---";
    private const string Hats = "x-o-x-o-x-o-x-o-";

    public static Score Write(int sampleRate)
    {
        var chart = new ChordChart(Chart, 16);
        var horns = Join(At(1, Call), At(9, Answer), At(17, Minor), At(25, Call), At(33, Climb), At(41, Home));

        var score = new Score("battle", Tempo, Bars);
        score.Part("horns", new BrassInstrument(4, sampleRate), horns, gain: 0.36f, pan: 0.1f, reverb: 0.3f);
        score.Part("strings", new StaccatoStringsInstrument(6, sampleRate), chart.Arpeggio("0:2 0:2 3:2 0:2 2:2 0:2 3:2 2:2", "B2", 0.65f), gain: 0.3f, pan: -0.35f, reverb: 0.2f);
        score.Part("bass", new BassInstrument(3, sampleRate), chart.Bass("0:2 0:2 0:2 3:2 0:2 0:2 2:2 3:2", "B1", 0.7f), gain: 0.32f, reverb: 0.03f);
        score.Part("choir", new PadInstrument(9, sampleRate, cutoff: 1300f, attack: 0.4f, release: 0.9f), chart.Held(new[] { 0, 1, 2 }, "E3", 0.5f), gain: 0.13f, pan: 0.3f, reverb: 0.35f);
        score.Part("kick", new DrumKit(3, sampleRate), Drums(1, DrumKit.Kick, Repeat(Groove, Bars)), gain: 0.4f, reverb: 0.04f);
        score.Part("snare", new DrumKit(3, sampleRate), Drums(1, DrumKit.Snare, Repeat(Backbeat, Bars)), gain: 0.35f, pan: 0.05f, reverb: 0.15f);
        score.Part("hats", new DrumKit(3, sampleRate), Drums(1, DrumKit.ClosedHat, Repeat(Hats, Bars)), gain: 0.22f, pan: 0.3f, reverb: 0.05f);
        score.Part("fills", new DrumKit(4, sampleRate), Fills(), gain: 0.45f, pan: -0.1f, reverb: 0.2f);

        // The extra layer: heard as much as the battle's pressure (the music player's layer level).
        score.Part("hats16", new DrumKit(3, sampleRate), Drums(1, DrumKit.ClosedHat, Repeat("oxoxoxoxoxoxoxox", Bars)), gain: 0.14f, pan: -0.3f, reverb: 0.05f, layer: true);
        score.Part("taiko", new DrumKit(3, sampleRate), Drums(1, DrumKit.Taiko, Repeat("x-------x--x----", Bars)), gain: 0.32f, pan: 0.15f, reverb: 0.2f, layer: true);
        score.Part("harp", new HarpInstrument(8, sampleRate, decay: 0.8f, brightness: 0.6f), chart.Arpeggio("3:1 4:1 5:1 4:1", "E4", 0.5f, accentFirst: false), gain: 0.2f, pan: 0.4f, reverb: 0.25f, layer: true);
        score.Part("drone", new PadInstrument(3, sampleRate, cutoff: 700f, attack: 0.8f, release: 1.2f), chart.Held(new[] { 0 }, "E2", 0.7f), gain: 0.1f, reverb: 0.2f, layer: true);
        return score;
    }

    public static MusicPiece Build(int sampleRate = AudioFormat.SampleRate) => new(Write(sampleRate), roomDecay: 1.5f, roomDamping: 0.45f, masterGain: 0.45f);

    /// <summary>A crash on every section's first beat and a tom roll in every section's last bar.</summary>
    private static List<NoteEvent> Fills()
    {
        var fills = new List<NoteEvent>();
        for (int section = 0; section < Bars / 8; section++)
        {
            int first = (section * 8) + 1;
            fills.AddRange(Drums(first, DrumKit.Crash, "x---------------"));
            fills.AddRange(Drums(first + 7, DrumKit.Tom, "----------x-x-xx"));
            fills.AddRange(Drums(first + 7, DrumKit.Taiko, "x-------x-------"));
        }

        return fills;
    }
}
