/*
 * Checks KeyBindings over an in-memory settings store: the default keys, the binding of one key,
 * the reset, and the reading of a file with an entry that cannot be used. Each test makes its own
 * store and leaves KeyBindings.Current alone. A second KeyBindings built over the same store plays
 * the part of the next start of the game, so what it returns was written to the store and not just
 * held by the first one.
 */
using Wallguard.Engine.Input;
using Wallguard.UI;

namespace Wallguard.Tests.Access;

/// <summary>The key bindings as the settings file keeps them: the README's table by default, one key one action.</summary>
public sealed class KeyBindingsTests
{
    [Fact]
    public void A_new_player_has_the_keys_of_the_table()
    {
        var keys = new KeyBindings(SettingsStore.InMemory());

        Assert.Equal(Key.Escape, keys.Of(KeyAction.Back));
        Assert.Equal(new[] { Key.P, Key.Space }, keys.PauseKeys);
        Assert.Equal(new[] { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5 }, keys.ImmediateKeys);
        Assert.Equal(new[] { Key.Q, Key.W, Key.E, Key.R, Key.T }, keys.AimedKeys);
        Assert.Equal(Key.M, keys.Of(KeyAction.Mute));
        Assert.Equal(Key.F, keys.Of(KeyAction.GameSpeed));
        Assert.Equal(Key.F11, keys.Of(KeyAction.Fullscreen));
    }

    /// <summary>
    /// A refusal comes in two kinds: a named holder means the key is taken, a null holder means the
    /// key may not be bound at all. Binding an action to the key it has already, as Pause to P,
    /// succeeds and names no holder.
    /// </summary>
    [Theory]
    // action, new key, bound, the action that holds the key already
    [InlineData(KeyAction.Pause, Key.K, true, null)]
    [InlineData(KeyAction.Aimed1, Key.Alpha0, true, null)]
    [InlineData(KeyAction.Pause, Key.P, true, null)]
    [InlineData(KeyAction.Pause, Key.Q, false, KeyAction.Aimed1)]
    [InlineData(KeyAction.Mute, Key.Escape, false, KeyAction.Back)]
    [InlineData(KeyAction.Back, Key.RightButton, false, null)]
    [InlineData(KeyAction.Back, Key.LeftAlt, false, null)]
    [InlineData(KeyAction.Back, Key.Enter, false, null)]
    public void A_key_is_bound_only_when_it_is_free_and_may_be_bound(KeyAction action, Key key, bool bound, KeyAction? holder)
    {
        var store = SettingsStore.InMemory();
        var keys = new KeyBindings(store);
        // Read before the attempt, because a refused key must leave this one in place: Pause asked
        // for Q stays on P.
        var before = keys.Of(action);

        Assert.Equal(bound, keys.TryBind(action, key, out var heldBy));

        Assert.Equal(holder, heldBy);
        Assert.Equal(bound ? key : before, keys.Of(action));
        Assert.Equal(keys.Of(action), new KeyBindings(store).Of(action));
    }

    [Fact]
    public void A_binding_is_kept_the_slot_keys_follow_it_and_the_reset_restores_the_table()
    {
        var store = SettingsStore.InMemory();
        var keys = new KeyBindings(store);
        int changes = 0;
        keys.Changed += () => changes++;

        Assert.True(keys.TryBind(KeyAction.Immediate2, Key.Alpha9, out _));
        Assert.Equal(Key.Alpha9, keys.ImmediateKeys[1]);
        Assert.Equal(Key.Alpha9, new KeyBindings(store).ImmediateKeys[1]);
        Assert.Equal("9", KeyMap.CapText(keys.ImmediateKeys[1]));

        keys.Reset();
        Assert.Equal(Key.Alpha2, keys.ImmediateKeys[1]);
        Assert.Equal(Key.Alpha2, new KeyBindings(store).ImmediateKeys[1]);
        // One change for the accepted binding and one for the whole reset, not one for each action
        // put back.
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData("key.Pause", "Q")] // the key of an aim as well
    [InlineData("key.Mute", "Volume")] // no such key
    [InlineData("key.Back", "RightButton")] // never bound
    public void A_file_whose_bindings_cannot_all_be_used_plays_with_the_table(string setting, string value)
    {
        var store = SettingsStore.InMemory();
        // A usable binding beside the bad one. Fullscreen still reads F11 below, so one bad entry
        // sets aside the file's other bindings too.
        store.SetString("key.Fullscreen", "G");
        store.SetString(setting, value);

        var keys = new KeyBindings(store);

        Assert.Equal(Key.P, keys.Of(KeyAction.Pause));
        Assert.Equal(Key.M, keys.Of(KeyAction.Mute));
        Assert.Equal(Key.F11, keys.Of(KeyAction.Fullscreen));
    }
}
