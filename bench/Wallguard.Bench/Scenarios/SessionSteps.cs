namespace Wallguard.Bench.Scenarios;

/// <summary>Steps a game session by 1/60 s until something has happened, for the scenes that set themselves up by playing.</summary>
public static class SessionSteps
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Steps until <paramref name="condition"/> holds (looked at before each step); throws with <paramref name="what"/> after <paramref name="maxSeconds"/>.</summary>
    public static void RunUntil(GameSession session, Func<bool> condition, float maxSeconds, string what)
    {
        for (float t = 0f; t < maxSeconds; t += FrameSeconds)
        {
            if (condition())
            {
                return;
            }

            session.Driver.Step(FrameSeconds);
        }

        throw new InvalidOperationException(what);
    }
}
