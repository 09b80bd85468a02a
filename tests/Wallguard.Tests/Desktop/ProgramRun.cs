/*
 * Runs Program.Run inside the test process and returns its exit code with the text of both
 * streams. Console.Out and Console.Error belong to the whole process, so tests that call Start
 * must not run beside others that use them.
 */
using System.IO;
using Wallguard.Desktop;

namespace Wallguard.Tests.Desktop;

/// <summary>The desktop program run in this process on a <see cref="RecordingConsoleHost"/>, with what it printed.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    /// <summary>
    /// Dropping empty pieces keeps the closing newline from counting as a line; blank lines in
    /// between disappear as well.
    /// </summary>
    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static ProgramRun Start(RecordingConsoleHost host, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var outBefore = Console.Out;
        var errorBefore = Console.Error;
        Console.SetOut(output);
        Console.SetError(errors);
        // The streams are put back even when Run throws; the exception then reaches the test and
        // the captured text is lost.
        try
        {
            int code = Program.Run(args, host);
            return new ProgramRun(code, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(outBefore);
            Console.SetError(errorBefore);
        }
    }
}
