/*
 * Answers the engine's questions about the machine: network state, machine name, interface
 * language and the opening of web addresses. Name and language are read once, when the object is
 * built, while the network state is asked for on demand and kept between reads. Opening an address
 * goes to BrowserLauncher, whose verdict is returned as it is.
 */
using System;
using System.Globalization;
using System.Net.NetworkInformation;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Platform;

/// <summary>What the operating system tells the game on a desktop machine.</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    // Asking the system for its interfaces costs a few system calls and some garbage: the answer is reused this long.
    private const long ReachabilityRefreshMilliseconds = 3000;
    private NetworkReachability reachability;
    /// <summary>
    /// Needed beside the time stamp: at tick 2000 after boot, 2000 - 0 is below 3000, and the age
    /// test alone would return a value nobody had asked the system for.
    /// </summary>
    private bool reachabilityKnown;
    private long reachabilityCheckedAt;

    public NetworkReachability InternetReachability
    {
        get
        {
            long now = Environment.TickCount64;
            // An answer taken at tick 10000 serves until 12999 and is renewed at 13000; a
            // NotReachable that came from an error is kept just as long.
            if (!reachabilityKnown || now - reachabilityCheckedAt >= ReachabilityRefreshMilliseconds)
            {
                reachability = AskSystem();
                reachabilityCheckedAt = now;
                reachabilityKnown = true;
            }

            return reachability;
        }
    }

    public string DeviceName { get; } = Environment.MachineName;

    public string SystemLanguage { get; } = SystemLanguageNames.Of(CultureInfo.CurrentUICulture);

    public bool OpenUrl(string url) => BrowserLauncher.Open(url);

    private static NetworkReachability AskSystem()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable())
            {
                return NetworkReachability.NotReachable;
            }

            // A mobile link is only remembered, since a local one may follow: loopback, Wwanpp,
            // Ethernet ends as local area, loopback and Wwanpp alone as carrier data.
            var best = NetworkReachability.NotReachable;
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus != OperationalStatus.Up)
                {
                    continue;
                }

                switch (network.NetworkInterfaceType)
                {
                    case NetworkInterfaceType.Loopback:
                    case NetworkInterfaceType.Tunnel:
                        break;
                    case NetworkInterfaceType.Ppp:
                    case NetworkInterfaceType.Wwanpp:
                    case NetworkInterfaceType.Wwanpp2:
                        if (best == NetworkReachability.NotReachable)
                        {
                            best = NetworkReachability.ReachableViaCarrierDataNetwork;
                        }

                        break;
                    // Types not named above, Ethernet and Wi-Fi among them, count as local
                    // network; nothing ranks higher, so the search ends here.
                    default:
                        return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }

            return best;
        }
        catch (NetworkInformationException e)
        {
            Log.Warning("network state unknown: " + e.Message);
            return NetworkReachability.NotReachable;
        }
    }
}
