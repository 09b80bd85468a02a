namespace Wallguard.Engine.Routines;

/// <summary>Refers to one run of a routine; stays safe to use (and reports not running) after the run ended.</summary>
public readonly struct RoutineHandle
{
    private readonly Routine? routine;
    private readonly int version;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        version = routine.Version;
    }

    public static RoutineHandle None => default;

    public bool IsRunning => routine != null && routine.Version == version && routine.Alive;

    internal Routine? Target => IsRunning ? routine : null;
}
