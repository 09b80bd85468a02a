using System.IO;

namespace Wallguard.Tests.Desktop;

/// <summary>A fresh cache folder and two small SVG pictures for one test, with the warnings logged while it lives.</summary>
internal sealed class ArtFolder : IDisposable
{
    public const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect x='0' y='0' width='8' height='4' fill='#e03020'/></svg>";
    public const string Circle = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle cx='4' cy='4' r='3' fill='#2080e0'/></svg>";

    public ArtFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "wallguard-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Picture = Path.Combine(Root, "picture.svg");
        File.WriteAllText(Picture, Square);
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Warning)
            {
                Warnings.Add(message);
            }
        };
    }

    public string Root { get; }

    /// <summary>The cache folder the tests point the cache at.</summary>
    public string Cache => Path.Combine(Root, "cache");

    public string Picture { get; }

    public List<string> Warnings { get; } = new();

    public string[] CacheFiles() => Directory.Exists(Path.Combine(Cache, "art")) ? Directory.GetFiles(Path.Combine(Cache, "art")) : Array.Empty<string>();

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
