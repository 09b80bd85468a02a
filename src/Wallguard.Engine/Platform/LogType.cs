namespace Wallguard.Engine.Platform;

/// <summary>Severity of a log line, in the order the log-message callback reports them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
