namespace Wallguard.Battle;

/// <summary>How a pooled effect plays: its first animation once, or an in / run (looping) / out cycle.</summary>
public enum DBEffPlayType
{
    OneShot = 0,
    Loop = 1,
}
