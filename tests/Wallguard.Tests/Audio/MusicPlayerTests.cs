/*
 * Measures the gains the music player applies by feeding it SteadyMusic, whose constant samples
 * make any change in the captured mix the player's own doing. Each test builds its own AudioRig,
 * starts a piece with no fade, changes a setting or asks for another piece, and captures the mix
 * again. Level then picks single frames out of that capture, so its times count from the capture's
 * start and not from the piece's.
 */
using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

public sealed class MusicPlayerTests
{
    [Fact]
    public void A_new_piece_cross_fades_with_the_old_keeping_the_power_and_then_plays_alone()
    {
        var rig = new AudioRig();
        var menu = new SteadyMusic(0.4f, "menu");
        var battle = new SteadyMusic(0.2f, "battle");
        rig.System.Music.Play(menu, fadeSeconds: 0f);
        rig.Capture(0.2f);

        rig.System.Music.Play(battle, fadeSeconds: 1f);
        var fade = rig.Capture(1.5f);

        // Half way each piece is at sin(45°): 0.707 of its level, so the two add in power to one piece's.
        Assert.Equal(0.4f, Level(fade, 0.01f), 2);
        // (0.4 + 0.2) * 0.707 is about 0.424; a linear fade would give 0.3 here, well outside the
        // two-decimal tolerance.
        Assert.Equal((0.4f + 0.2f) * MathF.Sqrt(0.5f), Level(fade, 0.5f), 2);
        Assert.Equal(0.2f, Level(fade, 1.2f), 3);
        Assert.Same(battle, rig.System.Music.Current);
        Assert.Equal(1, battle.Restarts);
    }

    [Fact]
    public void Asking_for_the_piece_already_playing_neither_restarts_nor_fades_it()
    {
        var rig = new AudioRig();
        var menu = new SteadyMusic(0.4f);
        rig.System.Music.Play(menu, fadeSeconds: 0f);
        rig.Capture(0.5f);

        rig.System.Music.Play(menu, fadeSeconds: 2f);
        var mix = rig.Capture(0.2f);

        // The one restart belongs to the first Play. A fresh fade-in over 2 s would still be far
        // below 0.4 after 0.1 s.
        Assert.Equal(1, menu.Restarts);
        Assert.Equal(0.4f, Level(mix, 0.1f), 3);
    }

    [Fact]
    public void A_duck_lowers_the_music_under_a_stinger_and_lets_it_back_up()
    {
        var rig = new AudioRig();
        rig.System.Music.Play(new SteadyMusic(0.4f), fadeSeconds: 0f);
        rig.Capture(0.1f);

        rig.System.Music.Duck(0.25f, seconds: 1f);
        var mix = rig.Capture(2.5f);

        // 0.4 * 0.25 = 0.1 while the duck holds; the second reading comes 1.4 s after it ends,
        // leaving time for the return.
        Assert.Equal(0.1f, Level(mix, 0.5f), 3);
        Assert.Equal(0.4f, Level(mix, 2.4f), 3);
    }

    [Fact]
    public void The_bed_steps_down_quickly_comes_back_slowly_and_stacks_with_a_duck()
    {
        var rig = new AudioRig();
        rig.System.Music.Play(new SteadyMusic(0.4f), fadeSeconds: 0f);
        rig.Capture(0.1f);

        rig.System.Music.BedTarget = 0.5f;
        var down = rig.Capture(0.5f);
        Assert.Equal(0.2f, Level(down, 0.45f), 3);

        rig.System.Music.BedTarget = 1f;
        var up = rig.Capture(1.5f);
        float early = Level(up, 0.3f);
        // The bounds sit just inside 0.2 and 0.4, so the reading must catch the bed part of the
        // way up.
        Assert.True(early > 0.22f && early < 0.38f, "the bed came back at once or not at all: " + early);
        Assert.Equal(0.4f, Level(up, 1.4f), 3);

        rig.System.Music.BedTarget = 0.5f;
        rig.System.Music.Duck(0.5f, seconds: 1f);
        var both = rig.Capture(0.6f);
        // The two gains multiply: 0.4 * 0.5 * 0.5 = 0.1. Taking only the lower one would give 0.2.
        Assert.Equal(0.1f, Level(both, 0.55f), 3);
    }

    [Theory]
    [InlineData(0.5f, false, 0.2f)]
    [InlineData(1f, true, 0f)]
    [InlineData(0f, false, 0f)]
    public void The_music_volume_and_the_mute_are_heard_smoothly(float musicVolume, bool muted, float expected)
    {
        var rig = new AudioRig();
        rig.System.Music.Play(new SteadyMusic(0.4f), fadeSeconds: 0f);
        rig.Capture(0.2f);

        rig.System.SetVolume(AudioBus.Music, musicVolume);
        rig.System.Muted = muted;
        var mix = rig.Capture(0.5f);

        Assert.Equal(expected, Level(mix, 0.4f), 3);
        float largestStep = 0f;
        // Samples are interleaved, so stepping by two compares left with left.
        for (int i = 2; i < mix.Length; i += 2)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(mix[i] - mix[i - 2]));
        }

        // An immediate change from 0.4 to 0.2 would be a single step of 0.2.
        Assert.True(largestStep < 0.001f, "the volume jumps by " + largestStep);
    }

    [Fact]
    public void The_extra_layer_rises_gradually_to_its_target()
    {
        var rig = new AudioRig();
        rig.System.Music.Play(new SteadyMusic(0.2f), fadeSeconds: 0f);
        rig.System.Music.LayerTarget = 1f;

        var mix = rig.Capture(5f);

        Assert.Equal(0.2f, Level(mix, 0.01f), 2);
        // SteadyMusic plays level * (1 + layer), so 0.3 at 2 s means the layer is about half in,
        // and 0.4 later means it is fully in.
        Assert.Equal(0.2f * 1.5f, Level(mix, 2f), 2);
        Assert.Equal(0.4f, Level(mix, 4.5f), 3);
    }

    /// <summary>The left channel's level at a moment of a capture.</summary>
    private static float Level(float[] stereo, float seconds) => stereo[(int)(seconds * AudioFormat.SampleRate) * 2];
}
