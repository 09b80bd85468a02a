namespace Wallguard.Automation.Monkey;

/// <summary>
/// What the exerciser reads of the game after a frame: only public state a tester may look at. Counts are
/// since the current session started.
/// </summary>
public readonly record struct GameSnapshot
{
    public int Frame { get; init; }

    /// <summary>Every manager of the boot exists; the save can be read.</summary>
    public bool Booted { get; init; }

    /// <summary>Exceptions logged during this frame.</summary>
    public int NewExceptions { get; init; }

    public bool StageRunning { get; init; }

    /// <summary>Stages the loader started.</summary>
    public int StagesStarted { get; init; }

    /// <summary>Presses of the play button that the shown menu took (it closed to start the stage).</summary>
    public int PlayPresses { get; init; }

    public int StagesWon { get; init; }

    public int StagesLost { get; init; }

    /// <summary>The saved stage number.</summary>
    public int Level { get; init; }

    /// <summary>The saved coins.</summary>
    public int Money { get; init; }

    /// <summary>The tower's MP, as its gems show it.</summary>
    public int MP { get; init; }

    public float TimeScale { get; init; }

    /// <summary>The pause screen is shown (opened and not closing).</summary>
    public bool PauseShown { get; init; }

    /// <summary>The player can go on: the menu's play button takes a tap, or a stage runs unpaused under its HUD with no dialog over it.</summary>
    public bool Usable { get; init; }
}
