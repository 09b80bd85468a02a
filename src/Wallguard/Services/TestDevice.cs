using Wallguard.Core;

namespace Wallguard.Services;

/// <summary>The one device analytics stays off on, known by its name; the name and its user id are build settings.</summary>
internal static class TestDevice
{
    public static bool IsThisDevice => Application.DeviceName == GameSettings.Current.testDeviceName;
}
