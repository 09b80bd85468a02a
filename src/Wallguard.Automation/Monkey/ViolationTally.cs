namespace Wallguard.Automation.Monkey;

/// <summary>How many times each rule broke, and the first break of all.</summary>
public sealed class ViolationTally
{
    private readonly int[] perRule = new int[MonkeyRules.Count];

    public int Count { get; private set; }

    public Violation? First { get; private set; }

    public int CountOf(MonkeyRule rule) => perRule[(int)rule];

    public void Add(in Violation violation)
    {
        First ??= violation;
        Count++;
        perRule[(int)violation.Rule]++;
    }
}
