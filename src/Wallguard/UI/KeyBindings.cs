using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Wallguard.UI;

/// <summary>
/// Which key does what: the defaults of the README's table until the player binds an action anew in the
/// settings. One key does one thing: a key already bound elsewhere is refused. The bindings are kept in the
/// player's settings file as "key.ACTION": "KEY"; a file whose bindings cannot all be used (an unknown key, one
/// key for two actions) plays with the defaults.
/// </summary>
public sealed class KeyBindings
{
    public const string SettingPrefix = "key.";

    private static readonly Key[] Defaults =
    {
        Key.Escape, Key.P, Key.Space,
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5,
        Key.Q, Key.W, Key.E, Key.R, Key.T,
        Key.M, Key.F, Key.F11,
    };

    /// <summary>One set of bindings per settings file: a run that opens another file (a new session) reads its own.</summary>
    private static readonly ConditionalWeakTable<SettingsStore, KeyBindings> ByStore = new();

    private readonly SettingsStore store;
    private readonly Key[] keys = new Key[Defaults.Length];

    public KeyBindings(SettingsStore store)
    {
        this.store = store;
        Load();
    }

    /// <summary>The bindings of this run, read from the player's settings file on first use.</summary>
    public static KeyBindings Current => ByStore.GetValue(UserSettings.Store, static store => new KeyBindings(store));

    /// <summary>Raised after a binding changes (the key caps and the keys dialog follow it).</summary>
    public event Action? Changed;

    /// <summary>The two keys of the pause, made anew at each change of the bindings.</summary>
    public ImmutableArray<Key> PauseKeys { get; private set; }

    /// <summary>The immediate bar's slot keys in slot order, made anew at each change of the bindings.</summary>
    public ImmutableArray<Key> ImmediateKeys { get; private set; }

    /// <summary>The aimed bar's slot keys in slot order, made anew at each change of the bindings.</summary>
    public ImmutableArray<Key> AimedKeys { get; private set; }

    public static Key DefaultOf(KeyAction action) => Defaults[(int)action];

    /// <summary>The right button and the modifier keys are never bound: the one gives an aim up, the others make Alt+Enter.</summary>
    public static bool IsBindable(Key key) => key is not (Key.RightButton or Key.LeftAlt or Key.RightAlt or Key.Enter or Key.Count);

    public Key Of(KeyAction action) => keys[(int)action];

    /// <summary>The action <paramref name="key"/> is bound to; none if it is free.</summary>
    public KeyAction? ActionOf(Key key)
    {
        int index = Array.IndexOf(keys, key);
        return index < 0 ? null : (KeyAction)index;
    }

    /// <summary>
    /// Binds <paramref name="action"/> to <paramref name="key"/> and keeps it; false (nothing changes) when the key
    /// cannot be bound or another action has it, which <paramref name="holder"/> then names.
    /// </summary>
    public bool TryBind(KeyAction action, Key key, out KeyAction? holder)
    {
        holder = ActionOf(key);
        if (holder == action)
        {
            holder = null;
            return true;
        }

        if (holder != null || !IsBindable(key))
        {
            return false;
        }

        keys[(int)action] = key;
        Save();
        return true;
    }

    /// <summary>Every action back on its key of the README's table.</summary>
    public void Reset()
    {
        Array.Copy(Defaults, keys, keys.Length);
        Save();
    }

    private void Load()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            string stored = store.GetString(SettingName((KeyAction)i), Defaults[i].ToString());
            if (!Enum.TryParse(stored, out Key key) || !Enum.IsDefined(key) || !IsBindable(key) || Array.IndexOf(keys, key, 0, i) >= 0)
            {
                if (store.HasKey(SettingName((KeyAction)i)))
                {
                    Log.Warning("settings: the key bindings cannot all be used (\"" + stored + "\" for " + (KeyAction)i + "); the defaults are used");
                }

                Array.Copy(Defaults, keys, keys.Length);
                break;
            }

            keys[i] = key;
        }

        Refresh();
    }

    private void Save()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            store.SetString(SettingName((KeyAction)i), keys[i].ToString());
        }

        store.Save();
        Refresh();
        Changed?.Invoke();
    }

    private void Refresh()
    {
        PauseKeys = ImmutableArray.Create(Of(KeyAction.Pause), Of(KeyAction.PauseToo));
        ImmediateKeys = ImmutableArray.Create(keys, (int)KeyAction.Immediate1, 5);
        AimedKeys = ImmutableArray.Create(keys, (int)KeyAction.Aimed1, 5);
    }

    private static string SettingName(KeyAction action) => SettingPrefix + action;
}
