using System;

namespace Wallguard.Engine.Platform;

/// <summary>The preferences file exists but this user may not read it; the message is one line that names the file.</summary>
public sealed class PrefsUnreadableException : Exception
{
    public PrefsUnreadableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
