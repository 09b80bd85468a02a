using Wallguard.Audio;
using Wallguard.Engine.Audio;

namespace Wallguard.SoundReport;

/// <summary>
/// Renders every sound of the game's bank and prints what each measures (length, peak, RMS, the loudness
/// it plays at, where its peak falls, its spectral centroid and strongest frequency, its share of lows and
/// highs, DC offset and the level at its ends); with --out DIR it also writes them as WAV files, with
/// --pictures DIR as spectrograms.
/// </summary>
public static class Program
{
    private const string Usage = "usage: Wallguard.SoundReport [--out DIR] [--pictures DIR] [--only NAME]";

    public static int Main(string[] args)
    {
        string? outFolder = null;
        string? only = null;
        string? pictureFolder = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    outFolder = args[++i];
                    break;
                case "--pictures" when i + 1 < args.Length:
                    pictureFolder = args[++i];
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        var bank = SoundCatalog.Build();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bank.RenderAll();
        Console.WriteLine("rendered " + bank.Count + " sounds in " + clock.ElapsedMilliseconds + " ms");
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
}
