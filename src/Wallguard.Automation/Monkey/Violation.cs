namespace Wallguard.Automation.Monkey;

/// <summary>A rule found broken after a frame, with what was seen.</summary>
public readonly record struct Violation(int Frame, MonkeyRule Rule, string Detail);
