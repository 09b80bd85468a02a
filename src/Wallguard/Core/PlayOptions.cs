using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Wallguard.Core;

/// <summary>
/// The ways a player may drive the same game: shooting without holding the button, the game's speed and
/// calmer flashes. Read from the player's settings file on first use and written back at every change; all
/// are off (holding, 1x, the usual flashes) until the player picks them. None of them changes a rule.
/// </summary>
public sealed class PlayOptions
{
    public const string ShootWithoutHoldingKey = "shootWithoutHolding";
    public const string GameSpeedKey = "gameSpeed";
    public const string CalmFlashesKey = "calmFlashes";

    /// <summary>The speeds offered, slowest first; the key steps through them and wraps around.</summary>
    public static readonly ImmutableArray<float> Speeds = ImmutableArray.Create(0.5f, 0.75f, 1f, 1.5f, 2f);

    /// <summary>One set of options per settings file: a run that opens another file (a new session) reads its own.</summary>
    private static readonly ConditionalWeakTable<SettingsStore, PlayOptions> ByStore = new();

    private readonly SettingsStore store;

    public PlayOptions(SettingsStore store)
    {
        this.store = store;
        ShootWithoutHolding = store.GetBool(ShootWithoutHoldingKey, false);
        CalmFlashes = store.GetBool(CalmFlashesKey, false);
        GameSpeed = NearestSpeed(store.GetNumber(GameSpeedKey, 1.0));
    }

    /// <summary>The options of this run, read from the player's settings file on first use.</summary>
    public static PlayOptions Current => ByStore.GetValue(UserSettings.Store, static store => new PlayOptions(store));

    /// <summary>Raised after a value changes (the dialog and the HUD's speed mark follow it).</summary>
    public event Action? Changed;

    public bool ShootWithoutHolding { get; private set; }

    public bool CalmFlashes { get; private set; }

    /// <summary>One of <see cref="Speeds"/>.</summary>
    public float GameSpeed { get; private set; }

    public void SetShootWithoutHolding(bool on)
    {
        ShootWithoutHolding = on;
        store.SetBool(ShootWithoutHoldingKey, on);
        Save();
    }

    public void SetCalmFlashes(bool on)
    {
        CalmFlashes = on;
        store.SetBool(CalmFlashesKey, on);
        Save();
    }

    public void SetGameSpeed(float speed)
    {
        GameSpeed = NearestSpeed(speed);
        store.SetNumber(GameSpeedKey, GameSpeed);
        Save();
    }

    /// <summary>The next offered speed, back to the slowest after the fastest.</summary>
    public void StepGameSpeed()
    {
        int index = Speeds.IndexOf(GameSpeed);
        SetGameSpeed(Speeds[(index + 1) % Speeds.Length]);
    }

    /// <summary>The offered speed nearest a stored value (a hand-edited file may hold another number).</summary>
    public static float NearestSpeed(double value)
    {
        if (!double.IsFinite(value))
        {
            return 1f;
        }

        float best = 1f;
        for (int i = 0; i < Speeds.Length; i++)
        {
            if (Math.Abs(Speeds[i] - value) < Math.Abs(best - value))
            {
                best = Speeds[i];
            }
        }

        return best;
    }

    private void Save()
    {
        store.Save();
        Changed?.Invoke();
    }
}
