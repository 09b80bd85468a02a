using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Wallguard.Tests.Audio;

/// <summary>
/// The desktop program's sound device, in a process of its own (OpenAL reads its settings once, from the
/// environment): a headless autoplay stage with the device path switched on, on OpenAL's null device and on
/// none at all.
/// </summary>
[Collection(ProcessWide.SoundDevice.Name)]
public sealed class SoundDeviceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wallguard-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>"unheard-of" names no driver OpenAL has: the machine has no sound; "null" is OpenAL's silent device.</summary>
    [Theory]
    [InlineData("unheard-of", "no audio device: the game plays silently")]
    [InlineData("null", "sound: playing on the OpenAL device")]
    public void Without_a_device_the_game_plays_on_silently_saying_so_in_one_line_and_with_one_it_plays_on_it(string drivers, string line)
    {
        var (exit, output, errors) = RunDesktop(drivers, "--headless", "--autoplay", "--stages", "1", "--sound", "--seed", "1", "--data-dir", folder);

        Assert.True(exit == 0, "exit " + exit + "\n" + output + errors);
        Assert.Contains("\"stagesPlayed\":1,\"stagesWon\":1", output);
        Assert.Contains("\"errors\":0,\"exceptions\":0", output);
        var log = File.ReadAllLines(Path.Combine(folder, "wallguard.log"));
        Assert.Single(log, l => l.Contains(line, StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("sound", StringComparison.Ordinal) && !l.Contains(line, StringComparison.Ordinal));

        // OpenAL's own complaints about a missing card stay off the terminal.
        Assert.DoesNotContain("ALSA", errors);
    }

    private static (int Exit, string Output, string Errors) RunDesktop(string drivers, params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopProgram());
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ALSOFT_DRIVERS"] = drivers;
        start.Environment.Remove("ALSOFT_CONF");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start");
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }

    /// <summary>The desktop program of the solution's build, in this test's configuration; built when missing (a lone test build).</summary>
    private static string DesktopProgram()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = output.Parent!.Name;
        string root = output.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        string project = Path.Combine(root, "src", "Wallguard.Desktop");
        string program = Path.Combine(project, "bin", configuration, output.Name, "Wallguard.Desktop.dll");
        if (!File.Exists(program))
        {
            var build = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true };
            foreach (string argument in new[] { "build", project, "-c", configuration, "--nologo", "-v", "q" })
            {
                build.ArgumentList.Add(argument);
            }

            using var building = Process.Start(build)!;
            string log = building.StandardOutput.ReadToEnd();
            building.WaitForExit();
            Assert.True(building.ExitCode == 0, "building the desktop program failed:\n" + log);
        }

        return program;
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
