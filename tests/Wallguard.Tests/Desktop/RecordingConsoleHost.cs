using Wallguard.Desktop.Startup;

namespace Wallguard.Tests.Desktop;

/// <summary>A system with or without a console of its own, that keeps the message boxes the program shows instead of showing them.</summary>
internal sealed class RecordingConsoleHost : IConsoleHost
{
    private readonly bool hasConsole;

    public RecordingConsoleHost(bool hasConsole)
    {
        this.hasConsole = hasConsole;
    }

    public List<(string Title, string Text)> Boxes { get; } = new();

    public bool ConnectConsole() => hasConsole;

    public bool ShowErrorBox(string title, string text)
    {
        Boxes.Add((title, text));
        return true;
    }
}
