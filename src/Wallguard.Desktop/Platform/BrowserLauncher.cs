using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Platform;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are opened, and the
/// address is handed to the opener as one argument, never through a shell, so no text can become a command.
/// </summary>
public static class BrowserLauncher
{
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

    public static void Open(string url)
    {
        if (!TryAccept(url, out string address))
        {
            Log.Warning("not opening '" + url + "': only http and https addresses are opened");
            return;
        }

        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("cannot open " + address + " in the browser: " + e.Message);
        }
    }

    private static string Opener()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            // Explorer hands an address to the default browser like "start" does, without cmd.exe in between.
            return "explorer.exe";
        }

        return RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
    }
}
