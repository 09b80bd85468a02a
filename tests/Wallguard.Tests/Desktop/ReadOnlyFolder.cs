using System.Diagnostics;
using System.IO;

namespace Wallguard.Tests.Desktop;

/// <summary>
/// A folder this process may not add files to. Root passes over permission bits, so for root the folder is made
/// immutable (chattr +i, which root too must obey); anyone else gets a folder without write permission.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly bool immutable = Environment.UserName == "root";

    public ReadOnlyFolder(string path)
    {
        Path = path;
        if (immutable)
        {
            Assert.True(Chattr("+i"), "chattr +i " + path + " failed: a read-only folder for root needs a file system with the immutable flag and the right to set it");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    public string Path { get; }

    public void Dispose()
    {
        if (immutable)
        {
            Chattr("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private bool Chattr(string flag)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", new[] { flag, Path }) { RedirectStandardError = true });
        chattr!.WaitForExit();
        return chattr.ExitCode == 0;
    }
}
