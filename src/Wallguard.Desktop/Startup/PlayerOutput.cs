using System;
using System.IO;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// Where the program's own words reach the player. With a console (a terminal, or cmd / PowerShell on Windows)
/// they are printed; without one (the Windows program started from Explorer or a shortcut) a failure to start
/// and the game stopping on an error are shown in a message box as well, since nobody reads stderr then.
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

    /// <summary>
    /// The program cannot go on: its line on stderr, and in a message box when there is no console. What
    /// <paramref name="printedAfter"/> adds (the usage, some 50 lines) is printed only: a box that tall would hide its own button.
    /// </summary>
    public void Fail(string line, string? printedAfter = null)
    {
        WriteSafely(Console.Error, printedAfter == null ? Prefix + line : Prefix + line + "\n" + printedAfter);
        if (!HasConsole)
        {
            host.ShowErrorBox(Title, Prefix + line);
        }
    }

    /// <summary>Text the player asked for (the help) on stdout: from a shell, or the parent's console once attached.</summary>
    public static void Print(string text) => WriteSafely(Console.Out, text);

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
