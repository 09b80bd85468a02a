namespace Wallguard.Services.Sdk;

/// <summary>An online-services call that did not go through (no network, services not started); the caller tries again later.</summary>
public sealed class ServicesException : Exception
{
    public ServicesException(string message)
        : base(message)
    {
    }
}
