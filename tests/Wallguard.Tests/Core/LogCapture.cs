namespace Wallguard.Tests.Core;

/// <summary>Collects the error lines logged from its creation on (create it after the host: a new world drops log listeners).</summary>
internal sealed class LogCapture
{
    public LogCapture()
    {
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
            {
                Errors.Add(message);
            }
        };
    }

    public List<string> Errors { get; } = new();
}
