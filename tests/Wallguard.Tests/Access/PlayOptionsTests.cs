/*
 * Checks PlayOptions over an in-memory settings store: its defaults, how it reads a stored speed,
 * and how it steps and keeps the choices. As the options are read back by a new PlayOptions over
 * the same store, a setter that changed only its own object would fail.
 */
using Wallguard.Core;

namespace Wallguard.Tests.Access;

/// <summary>The options as the settings file keeps them: all off by default, a hand-edited speed brought to an offered one.</summary>
public sealed class PlayOptionsTests
{
    [Fact]
    public void A_new_player_holds_to_shoot_at_normal_speed_with_the_usual_flashes()
    {
        var options = new PlayOptions(SettingsStore.InMemory());

        Assert.False(options.ShootWithoutHolding);
        Assert.False(options.CalmFlashes);
        Assert.Equal(1f, options.GameSpeed);

        // A hand-edited file with a word for the speed plays at normal speed.
        var store = SettingsStore.InMemory();
        store.SetString(PlayOptions.GameSpeedKey, "fast");
        Assert.Equal(1f, new PlayOptions(store).GameSpeed);
    }

    /// <summary>
    /// Between two offered speeds the closer one wins: 1.9 is 0.1 from 2 and 0.4 from 1.5. Beyond
    /// the ends the end itself is read, so 7 gives 2 and -3 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(2.0, 2f)]
    [InlineData(0.75, 0.75f)]
    [InlineData(1.9, 2f)]
    [InlineData(7.0, 2f)]
    [InlineData(0.1, 0.5f)]
    [InlineData(-3.0, 0.5f)]
    public void A_stored_speed_is_read_as_the_nearest_offered_one(double stored, float read)
    {
        var store = SettingsStore.InMemory();
        store.SetNumber(PlayOptions.GameSpeedKey, stored);

        Assert.Equal(read, new PlayOptions(store).GameSpeed);
    }

    [Fact]
    public void The_speed_key_steps_through_the_offered_speeds_and_wraps_around_and_every_choice_is_kept()
    {
        var store = SettingsStore.InMemory();
        var options = new PlayOptions(store);
        var seen = new List<float>();
        for (int i = 0; i < PlayOptions.Speeds.Length; i++)
        {
            options.StepGameSpeed();
            seen.Add(options.GameSpeed);
        }

        // The steps start from the default of 1, and as many steps as there are speeds lead once
        // around, back to 1.
        Assert.Equal(new[] { 1.5f, 2f, 0.5f, 0.75f, 1f }, seen);
        options.SetShootWithoutHolding(true);
        options.SetCalmFlashes(true);
        options.SetGameSpeed(0.5f);
        var again = new PlayOptions(store);
        Assert.True(again.ShootWithoutHolding);
        Assert.True(again.CalmFlashes);
        Assert.Equal(0.5f, again.GameSpeed);
    }
}
