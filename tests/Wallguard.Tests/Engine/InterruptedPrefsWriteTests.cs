using System.Diagnostics;
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>Kills a process in the middle of its saves (the preferences writer, run on this build's engine) and reads what it left.</summary>
public sealed class InterruptedPrefsWriteTests : IDisposable
{
    private const int TextLength = 2_000_000;
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_save_leaves_the_old_or_the_new_file_never_a_torn_one()
    {
        string writerProgram = WriterOnThisEngine();
        for (int round = 1; round <= 5; round++)
        {
            using (var writer = StartWriter(writerProgram))
            {
                Assert.Equal("saved 1", writer.StandardOutput.ReadLine());
                long wholeLength = new FileInfo(folder.PrefsFile).Length;
                WaitForASaveInFlight(wholeLength);
                writer.Kill();
                writer.WaitForExit();
            }

            var store = PrefsStore.Open(folder.PrefsFile);

            Assert.Empty(folder.Errors);
            int generation = store.GetInt("generation");
            Assert.True(generation >= 1, "round " + round + " found no generation");
            Assert.Equal(new string((char)('a' + (generation % 26)), TextLength), store.GetString("text"));

            // A kill during a save leaves its temporary file; the next round must not take it for a save in flight.
            File.Delete(folder.PrefsFile + ".tmp");
        }
    }

    /// <summary>
    /// Spins until a save is under way: the temporary file of a save that replaces the file, or a preferences file
    /// shorter than a whole one from a save that would write in place. Gives up after a while: the kill then lands anywhere.
    /// </summary>
    private void WaitForASaveInFlight(long wholeLength)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            if (File.Exists(folder.PrefsFile + ".tmp") || LengthOf(folder.PrefsFile) < wholeLength)
            {
                return;
            }
        }
    }

    private static long LengthOf(string file)
    {
        try
        {
            return new FileInfo(file).Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }

    private Process StartWriter(string writerProgram)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writerProgram);
        start.ArgumentList.Add(folder.PrefsFile);
        start.ArgumentList.Add(TextLength.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("the preferences writer did not start");
    }

    /// <summary>
    /// The writer's program next to a copy of the engine this test runs on, in the test's folder: the writer's own
    /// build output may hold an older engine. The solution build makes the writer; a lone test build makes it here.
    /// </summary>
    private string WriterOnThisEngine()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = output.Parent!.Name;
        string project = Path.Combine(output.Parent.Parent!.Parent!.Parent!.FullName, "Wallguard.PrefsWriter");
        string built = Path.Combine(project, "bin", configuration, output.Name);
        if (!File.Exists(Path.Combine(built, "Wallguard.PrefsWriter.dll")))
        {
            Build(project, configuration);
        }

        string run = Path.Combine(folder.Path, "writer");
        Directory.CreateDirectory(run);
        foreach (string file in new[] { "Wallguard.PrefsWriter.dll", "Wallguard.PrefsWriter.runtimeconfig.json" })
        {
            File.Copy(Path.Combine(built, file), Path.Combine(run, file));
        }

        File.Copy(Path.Combine(output.FullName, "Wallguard.Engine.dll"), Path.Combine(run, "Wallguard.Engine.dll"));
        return Path.Combine(run, "Wallguard.PrefsWriter.dll");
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
