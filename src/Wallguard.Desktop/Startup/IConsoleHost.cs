namespace Wallguard.Desktop.Startup;

/// <summary>The system's side of reaching the player: the console the program writes to, and a message box where there is none.</summary>
public interface IConsoleHost
{
    /// <summary>
    /// Connects the standard streams to the console of the program that started this one if they lead nowhere yet;
    /// true when they reach someone (a terminal, a console, a pipe or a file). Runs before anything is written.
    /// </summary>
    bool ConnectConsole();

    /// <summary>Shows <paramref name="text"/> in an error message box and waits until the player closes it; false when none could be shown.</summary>
    bool ShowErrorBox(string title, string text);
}
