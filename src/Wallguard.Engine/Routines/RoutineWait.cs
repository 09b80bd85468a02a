namespace Wallguard.Engine.Routines;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    OtherRoutine,
}
