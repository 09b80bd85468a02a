using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Tests.Battle;

namespace Wallguard.Tests.Access;

/// <summary>
/// The wall covers a large part of the screen, so its flashes are held under the general flash threshold:
/// no more than three flashes a second (a flash being a rise and a fall of the red by a tenth or more), at any
/// game speed; with calmer flashes the wall's red only comes and goes slowly, and a hit enemy is never white.
/// </summary>
public sealed class FlashRateTests
{
    private const float Seconds = 6f;

    /// <summary>Rises and falls of at least <paramref name="swing"/> that follow one another: each pair is one flash.</summary>
    private static int Flashes(List<float> strengths, float swing = 0.1f)
    {
        int flashes = 0;
        float low = strengths[0];
        float high = strengths[0];
        bool rising = true;
        foreach (float s in strengths)
        {
            if (rising)
            {
                high = MathF.Max(high, s);
                if (high - s >= swing && high - low >= swing)
                {
                    flashes++;
                    rising = false;
                    low = s;
                }
                else if (s < low)
                {
                    low = s;
                    high = s;
                }
            }
            else
            {
                low = MathF.Min(low, s);
                if (s - low >= swing)
                {
                    rising = true;
                    high = s;
                }
            }
        }

        return flashes;
    }

    /// <summary>The wall's red, frame by frame, for <see cref="Seconds"/> while it is struck every <paramref name="struckEvery"/> frames (0: never).</summary>
    private static List<float> WallRed(bool calm, float speed, int struckEvery, float fraction)
    {
        var field = BattleField.Open(level: 5);
        PlayOptions.Current.SetCalmFlashes(calm);
        Time.GameSpeed = speed;
        var look = Wall.Instance!.GameObject.GetComponent<WallLook>()!;
        var strengths = new List<float>();
        look.Show(fraction, hit: false);
        for (int frame = 0; frame < Seconds * 60f; frame++)
        {
            if (struckEvery > 0 && frame % struckEvery == 0)
            {
                look.Show(fraction, hit: true);
            }

            field.Host.Step();
            strengths.Add(look.CurrentFlash.A);
        }

        return strengths;
    }

    [Theory]
    // speed, struck every so many frames (0: never), part of the hit points left
    [InlineData(1f, 1, 0.8f)]
    [InlineData(1f, 5, 0.8f)]
    [InlineData(1f, 9, 0.8f)]
    [InlineData(1f, 13, 0.8f)]
    [InlineData(2f, 5, 0.8f)]
    [InlineData(1f, 0, 0.2f)]
    [InlineData(2f, 0, 0.2f)]
    [InlineData(2f, 7, 0.2f)]
    public void The_wall_flashes_at_most_three_times_a_second_however_fast_it_is_struck(float speed, int struckEvery, float fraction)
    {
        var red = WallRed(calm: false, speed, struckEvery, fraction);

        int flashes = Flashes(red);
        Assert.True(flashes > 0, "the wall never flashed");
        Assert.True(flashes <= 3 * Seconds, flashes + " flashes in " + Seconds + " s");
    }

    [Fact]
    public void The_low_hit_point_pulse_beats_about_once_a_second()
    {
        int beats = Flashes(WallRed(calm: false, speed: 1f, struckEvery: 0, fraction: 0.2f));

        Assert.InRange(beats, (int)(Seconds / WallLook.PulseSeconds) - 1, (int)(Seconds / WallLook.PulseSeconds) + 1);
    }

    [Theory]
    [InlineData(5, 0.8f)]
    [InlineData(40, 0.8f)]
    [InlineData(0, 0.2f)]
    [InlineData(7, 0.2f)]
    public void With_calmer_flashes_the_wall_is_tinted_steadily_and_the_warning_stands_still(int struckEvery, float fraction)
    {
        var red = WallRed(calm: true, speed: 1f, struckEvery, fraction);

        Assert.Equal(0, Flashes(red));
        Assert.True(red[^1] > 0.1f, "no tint tells of the hits or the danger");
        for (int i = 1; i < red.Count; i++)
        {
            Assert.True(MathF.Abs(red[i] - red[i - 1]) < 0.02f, "the tint jumped at frame " + i);
        }
    }

    [Fact]
    public void With_calmer_flashes_a_hit_enemy_is_softly_tinted_never_white()
    {
        BattleField.Open(level: 5);
        PlayOptions.Current.SetCalmFlashes(true);
        for (float t = 0f; t < 0.3f; t += 0.01f)
        {
            var tint = HitFlash.At(1f, t, 0.3f);
            Assert.True(tint.A <= HitFlash.SoftStrength, "the tint covers the enemy as strongly as a flash");
            Assert.True(tint.G < 0.7f, "the hit turned the enemy white");
        }

        PlayOptions.Current.SetCalmFlashes(false);
        Assert.True(HitFlash.At(1f, 0f, 0.3f).A > HitFlash.SoftStrength, "the usual flash is as weak as the calm one");
    }
}
