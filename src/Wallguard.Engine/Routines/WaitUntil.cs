using System;

namespace Wallguard.Engine.Routines;

/// <summary>Yielded by a routine to wait until the condition holds; tested once per frame from the next frame on.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition)
    {
        Condition = condition;
    }

    public Func<bool> Condition { get; }
}
