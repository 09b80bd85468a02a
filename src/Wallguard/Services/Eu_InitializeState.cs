namespace Wallguard.Services;

/// <summary>Where a service that starts asynchronously (and retries after a failure) stands.</summary>
public enum Eu_InitializeState
{
    NotInitialize = 0,
    Initializing = 1,
    Initialized = 2,
}
