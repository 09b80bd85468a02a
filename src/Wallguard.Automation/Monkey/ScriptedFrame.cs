namespace Wallguard.Automation.Monkey;

/// <summary>The raw input of one frame: where the pointer is, whether it is down, and which keys are held (bit per <see cref="Key"/>).</summary>
public readonly record struct ScriptedFrame(Vector2 Point, bool Held, int Keys);
