using System;
using System.IO;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// Where the program's own words reach the player. With a console (a terminal, or cmd / PowerShell on Windows)
/// they are printed; without one (the Windows program started from Explorer or a shortcut) a failure to start,
/// the game stopping on an error and the help are shown in a message box as well, since nobody reads stderr then.
/// </summary>
public sealed class PlayerOutput
{
    public const string Title = "Wallguard";
    private const string Prefix = "wallguard: ";

    private readonly IConsoleHost host;

    public PlayerOutput(IConsoleHost host)
    {
        this.host = host;
        HasConsole = host.ConnectConsole();
    }

    /// <summary>Whether printed lines reach someone.</summary>
    public bool HasConsole { get; }

    /// <summary>The line for an exception that ends the game.</summary>
    public static string StoppedOnError(Exception e) => "the game stopped on an error: " + e.Message;

    /// <summary>The program cannot go on: its line on stderr, and in a message box when there is no console.</summary>
    public void Fail(string text)
    {
        WriteSafely(Console.Error, Prefix + text);
        if (!HasConsole)
        {
            host.ShowMessageBox(Title, Prefix + text, isError: true);
        }
    }

    /// <summary>Text the player asked for (the help): on stdout, and in a message box when there is no console.</summary>
    public void Inform(string text)
    {
        WriteSafely(Console.Out, text);
        if (!HasConsole)
        {
            host.ShowMessageBox(Title, text, isError: false);
        }
    }

    /// <summary>An exception nothing caught, on any thread: told like any other failure before the runtime ends the program.</summary>
    public void Crashed(object exception) =>
        Fail(exception is Exception e ? StoppedOnError(e) : "the game stopped on an error");

    /// <summary>A closed or full stream must not turn a failure into a crash: the exit code says it all then.</summary>
    private static void WriteSafely(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to tell it.
        }
    }
}
