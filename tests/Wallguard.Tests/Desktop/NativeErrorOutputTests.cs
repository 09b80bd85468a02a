using System.Runtime.InteropServices;
using System.Text;
using Wallguard.Desktop.Audio;

namespace Wallguard.Tests.Desktop;

/// <summary>What native code writes to the process's error output while it is captured lands in the captured text, for the log, not on the terminal.</summary>
[Collection(ProcessWide.ConsoleStreams.Name)]
public sealed class NativeErrorOutputTests
{
    [Fact]
    public void Native_lines_written_while_captured_are_handed_back_whole()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var capture = NativeErrorOutput.Captured();
        try
        {
            WriteNative("error: XDG_RUNTIME_DIR is invalid or not set in the environment.\n");
            WriteNative("a second native line\n");
        }
        finally
        {
            capture.Dispose();
        }

        Assert.Equal("error: XDG_RUNTIME_DIR is invalid or not set in the environment.\na second native line\n", capture.CapturedText);
    }

    private static void WriteNative(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(bytes.Length, (int)write(2, bytes, (nint)bytes.Length));
    }

    [DllImport("libc", EntryPoint = "write")]
    private static extern nint write(int descriptor, byte[] buffer, nint count);
}
