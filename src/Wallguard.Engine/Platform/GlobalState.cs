using System;
using System.Collections.Generic;

namespace Wallguard.Engine.Platform;

/// <summary>
/// Process-wide singletons register how to forget themselves here, so that a new world (a new test,
/// a second headless run) starts from nothing.
/// </summary>
public static class GlobalState
{
    private static readonly List<Action> Resets = new();

    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
