/*
 * Looks up a rule's text by its enum value, in a table whose length also bounds per-rule arrays
 * and loops.
 */
namespace Wallguard.Automation.Monkey;

/// <summary>The names the summary and the log give the rules.</summary>
public static class MonkeyRules
{
    /// <summary>
    /// Entries follow the declaration order of MonkeyRule: SoftLock is 8, so it reads the ninth,
    /// "softLock".
    /// </summary>
    private static readonly string[] Names =
    {
        "exception",
        "oneStageAtATime",
        "oneStartPerPlayPress",
        "oneEndPerStage",
        "levelNeverDrops",
        "moneyNeverNegative",
        "mpNeverNegative",
        "timeScaleOnlyWhilePaused",
        "softLock",
    };

    public static int Count => Names.Length;

    /// <summary>
    /// Throws IndexOutOfRangeException for a rule without an entry.
    /// </summary>
    public static string NameOf(MonkeyRule rule) => Names[(int)rule];
}
