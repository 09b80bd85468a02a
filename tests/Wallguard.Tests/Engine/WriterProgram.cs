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
    public Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("the preferences writer did not start");
    }

    /// <summary>Runs the writer to its end; its exit code.</summary>
    public int Run(params string[] arguments)
    {
        using var writer = Start(arguments);
        writer.StandardInput.Close();
        writer.StandardOutput.ReadToEnd();
        writer.WaitForExit();
        return writer.ExitCode;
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
