using Wallguard.Audio;
using Wallguard.Audio.Music;
using Wallguard.Engine.Audio;

namespace Wallguard.SoundReport;

/// <summary>
/// Renders every sound of the game's bank and prints what each measures (length, peak, RMS, the loudness
/// it plays at, where its peak falls, its spectral centroid and strongest frequency, its share of lows and
/// highs, DC offset and the level at its ends); with --out DIR it also writes them as WAV files, with
/// --pictures DIR as spectrograms. --spread prints how far apart each sound's variants are at their onset;
/// --spectrogram draws a recording (the real mix from OpenAL Soft's wave writer, say) as a picture.
/// </summary>
public static class Program
{
    private const string Usage = "usage: Wallguard.SoundReport [--out DIR] [--pictures DIR] [--only NAME] [--music] [--spread]\n" +
        "       Wallguard.SoundReport --spectrogram IN.wav OUT.png [--from SECONDS] [--seconds SECONDS]";

    public static int Main(string[] args)
    {
        string? outFolder = null;
        string? only = null;
        string? pictureFolder = null;
        bool music = false;
        bool spread = false;
        string? recording = null;
        string? picture = null;
        double from = 0.0;
        double seconds = 0.0;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--spread":
                    spread = true;
                    break;
                case "--spectrogram" when i + 2 < args.Length:
                    recording = args[++i];
                    picture = args[++i];
                    break;
                case "--from" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out from):
                    i++;
                    break;
                case "--seconds" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out seconds):
                    i++;
                    break;
                case "--out" when i + 1 < args.Length:
                    outFolder = args[++i];
                    break;
                case "--pictures" when i + 1 < args.Length:
                    pictureFolder = args[++i];
                    break;
                case "--music":
                    music = true;
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        if (recording != null)
        {
            var (samples, channels, rate) = WavReader.Read(recording);
            Spectrogram.Write(picture!, WavReader.Mono(samples, channels, rate, from, seconds), rate);
            return 0;
        }

        if (music)
        {
            ReportMusic(outFolder, pictureFolder);
            return 0;
        }

        var bank = SoundCatalog.Build();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bank.RenderAll();
        Console.WriteLine("rendered " + bank.Count + " sounds in " + clock.ElapsedMilliseconds + " ms");
        if (spread)
        {
            Console.WriteLine(OnsetSpread.Header);
            for (int i = 0; i < bank.Count; i++)
            {
                if (bank[i].Variants.Count > 1 && (only == null || bank[i].Name.Contains(only, StringComparison.Ordinal)))
                {
                    Console.WriteLine(OnsetSpread.Line(bank[i]));
                }
            }

            return 0;
        }
        foreach (string? folder in new[] { outFolder, pictureFolder })
        {
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
        }

        Console.WriteLine(ClipFigures.Header);
        for (int i = 0; i < bank.Count; i++)
        {
            var sound = bank[i];
            if (only != null && !sound.Name.Contains(only, StringComparison.Ordinal))
            {
                continue;
            }

            for (int v = 0; v < sound.Variants.Count; v++)
            {
                var clip = sound.Clip(v)!;
                string name = sound.Variants.Count > 1 ? sound.Name + "/" + v : sound.Name;
                Console.WriteLine(new ClipFigures(clip.Samples, AudioFormat.SampleRate, sound.Volume).Line(name));
                if (outFolder != null)
                {
                    WavFile.Write(Path.Combine(outFolder, name.Replace('/', '_') + ".wav"), clip.Samples, 1, AudioFormat.SampleRate);
                }

                if (pictureFolder != null)
                {
                    Spectrogram.Write(Path.Combine(pictureFolder, name.Replace('/', '_') + ".png"), clip.Samples, AudioFormat.SampleRate);
                }
            }
        }

        return 0;
    }

    /// <summary>Both pieces once round and five seconds over the seam, the battle's with its layer down and up.</summary>
    private static void ReportMusic(string? outFolder, string? pictureFolder)
    {
        var pieces = new (string Name, IMusicStream Piece, float Layer)[]
        {
            ("menu", MenuTheme.Build(), 0f),
            ("battle", BattleTheme.Build(), 0f),
            ("battle+layer", BattleTheme.Build(), 1f),
        };
        foreach (var (name, piece, layer) in pieces)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var stereo = MusicFigures.Render(piece, layer, piece.LoopSeconds + 5.0);
            double realTime = (piece.LoopSeconds + 5.0) / clock.Elapsed.TotalSeconds;
            Console.WriteLine(MusicFigures.Line(name, stereo, piece.LoopSeconds) + string.Format(System.Globalization.CultureInfo.InvariantCulture, "  {0:0}x real time", realTime));
            if (outFolder != null)
            {
                Directory.CreateDirectory(outFolder);
                WavFile.Write(Path.Combine(outFolder, name.Replace('+', '_') + ".wav"), stereo, 2, AudioFormat.SampleRate);
            }

            if (pictureFolder != null)
            {
                // The first eight bars, left channel: enough to see the parts come in and the rhythm.
                var left = MusicFigures.Left(stereo, (int)(piece.LoopSeconds / 4.0 * AudioFormat.SampleRate));
                Directory.CreateDirectory(pictureFolder);
                Spectrogram.Write(Path.Combine(pictureFolder, name.Replace('+', '_') + ".png"), left, AudioFormat.SampleRate);
            }
        }
    }
}
