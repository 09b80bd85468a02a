using System.Diagnostics;
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>
/// The tests' own save program (Wallguard.PrefsWriter) run in a process of its own, next to copies of the engine
/// and the game this test runs on, in a folder of the test: the writer's own build output may hold older ones.
/// The solution build makes the writer; a lone test build makes it here.
/// </summary>
internal sealed class WriterProgram
{
    private static readonly string[] Copied = { "Wallguard.PrefsWriter.dll", "Wallguard.PrefsWriter.runtimeconfig.json" };
    private static readonly string[] Game = { "Wallguard.Engine.dll", "Wallguard.dll" };
    private readonly string program;

    public WriterProgram(string folder)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = output.Parent!.Name;
        string project = Path.Combine(output.Parent.Parent!.Parent!.Parent!.FullName, "Wallguard.PrefsWriter");
        string built = Path.Combine(project, "bin", configuration, output.Name);
        if (!File.Exists(Path.Combine(built, Copied[0])))
        {
            Build(project, configuration);
        }

        string run = Path.Combine(folder, "writer");
        Directory.CreateDirectory(run);
        foreach (string file in Copied)
        {
            File.Copy(Path.Combine(built, file), Path.Combine(run, file));
        }

        foreach (string file in Game)
        {
            File.Copy(Path.Combine(output.FullName, file), Path.Combine(run, file));
        }

        program = Path.Combine(run, Copied[0]);
    }

    /// <summary>The packaged resources of this test run (the save's cipher settings among them).</summary>
    public static string Assets => GameBoot.AssetsRoot;

    /// <summary>Starts the writer with <paramref name="arguments"/>, its stdout and stdin redirected.</summary>
    public Process Start(params string[] arguments) => Start(Array.Empty<string>(), arguments);

    /// <summary>Runs the writer to its end; its exit code.</summary>
    public int Run(params string[] arguments) => RunAs(Array.Empty<string>(), arguments).ExitCode;

    /// <summary>
    /// Runs the writer to its end as another user: <paramref name="runner"/> is the command that switches to it
    /// (setpriv ...), empty for this one. Its exit code and what it wrote to stderr.
    /// </summary>
    public (int ExitCode, string Errors) RunAs(string[] runner, params string[] arguments)
    {
        using var writer = Start(runner, arguments);
        writer.StandardInput.Close();
        var errors = writer.StandardError.ReadToEndAsync();
        writer.StandardOutput.ReadToEnd();
        writer.WaitForExit();
        return (writer.ExitCode, errors.Result);
    }

    private Process Start(string[] runner, string[] arguments)
    {
        var start = new ProcessStartInfo(runner.Length > 0 ? runner[0] : DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        for (int i = 1; i < runner.Length; i++)
        {
            start.ArgumentList.Add(runner[i]);
        }

        if (runner.Length > 0)
        {
            start.ArgumentList.Add(DotnetHost());

            // Another user has no home of ours to keep the host's settings in.
            start.Environment["HOME"] = Path.GetTempPath();
            start.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }

        start.ArgumentList.Add(program);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("the preferences writer did not start");
    }

    private static void Build(string project, string configuration)
    {
        var start = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string argument in new[] { "build", project, "-c", configuration, "--nologo", "-v", "q" })
        {
            start.ArgumentList.Add(argument);
        }

        using var build = Process.Start(start)!;
        string log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, "building the preferences writer failed:\n" + log);
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
