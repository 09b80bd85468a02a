namespace Wallguard.Config;

/// <summary>
/// A packaged table breaks a rule the game relies on. The message is one line that names the file,
/// the record and the rule, so a broken build stops at start-up with something a designer can act on.
/// </summary>
public sealed class ConfigCheckException : Exception
{
    public ConfigCheckException(string message)
        : base(message)
    {
    }

    public ConfigCheckException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
