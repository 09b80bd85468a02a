using System;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Platform;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are opened, and the
/// address is handed to the opener as one argument, never through a shell, so no text can become a command.
/// Whether it worked is the caller's to know: a machine without an opener, or whose opener finds no browser,
/// must not look like a page that opened.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>
    /// How long the opener is given to fail. xdg-open and open give up within milliseconds when no browser is
    /// set up; one still running after this has a browser to hand the address to (or is the browser).
    /// </summary>
    public const int OpenerVerdictMilliseconds = 500;

    /// <summary>Whether <paramref name="url"/> may be opened; <paramref name="address"/> is its escaped form.</summary>
    public static bool TryAccept(string? url, out string address)
    {
        address = string.Empty;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        address = uri.AbsoluteUri;
        return true;
    }

    /// <summary>Opens <paramref name="url"/> with the system's opener; false, with a warning, when it could not.</summary>
    public static bool Open(string url) => Open(url, SystemOpener());

    /// <summary>Opens <paramref name="url"/> with the program <paramref name="opener"/> (a name looked up on PATH, or a path).</summary>
    public static bool Open(string url, string opener)
    {
        if (!TryAccept(url, out string address))
        {
            Log.Warning("not opening '" + url + "': only http and https addresses are opened");
            return false;
        }

        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                Log.Warning("cannot open " + address + " in the browser: " + opener + " did not start");
                return false;
            }

            // Explorer answers 1 even when it did open the page: only the Unix openers' codes mean something.
            if (!RuntimeInformation.IsOSPlatform(OSPlatform.Windows) && process.WaitForExit(OpenerVerdictMilliseconds) && process.ExitCode != 0)
            {
                Log.Warning("cannot open " + address + " in the browser: " + opener + " failed with code " + process.ExitCode);
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("cannot open " + address + " in the browser: " + e.Message);
            return false;
        }
    }

    private static string SystemOpener()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            // Explorer hands an address to the default browser like "start" does, without cmd.exe in between.
            return "explorer.exe";
        }

        return RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
    }
}
