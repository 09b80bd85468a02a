using System;
using Wallguard.Desktop.Window;

namespace Wallguard.Desktop.Startup;

/// <summary>The console and message box of the system the program runs on: Linux and macOS always print to the terminal it was started from.</summary>
public sealed class DesktopConsoleHost : IConsoleHost
{
    public bool ConnectConsole() => !OperatingSystem.IsWindows() || WindowsConsole.Connect();

    public bool ShowErrorBox(string title, string text) => SdlMessageBox.TryShowError(title, text);
}
