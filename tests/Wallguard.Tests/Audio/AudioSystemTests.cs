/*
 * Checks the rules an AudioSystem keeps when it starts, steals, pauses, stops and mixes sounds,
 * with no real sound device. Each test builds its own AudioRig from a few test tones, plays them
 * by name, and lets time pass only through Step or Capture, so frame counts decide what is heard.
 * Results are read in two ways: from handles, voice counts and the backend's record of plays, or
 * from captured stereo samples measured for peak and root mean square. Settings such as volume,
 * mute and time scale are put in place before the play or capture they should affect.
 */
using System.Linq;
using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>
/// The 0.596 in the expected levels is the gain on each side for a sound panned to the middle. The
/// peak expected in a capture is the recipe's amplitude times the play's gain times 0.596, so a
/// tone of 0.5 at gain 0.8 should peak near 0.238.
/// </summary>
public sealed class AudioSystemTests
{
    /// <summary>Plays at the given frames (several in one frame allowed); the interval is 0.04 s, a frame 1/60 s.</summary>
    [Theory]
    [InlineData("0,1,2,3,4,5,6", 3)]
    [InlineData("0,0,0", 1)]
    [InlineData("0,3,6,9", 4)]
    [InlineData("0,2,3,5,6", 3)]
    public void Repeats_closer_than_the_sounds_interval_are_dropped(string frames, int expectedStarts)
    {
        // Two frames are 0.033 s, under the interval, and three are 0.05 s, over it. In
        // "0,2,3,5,6" the plays at 0, 3 and 6 start; the one at 3 does so only because the refused
        // play at 2 did not restart the interval.
        var rig = new AudioRig(AudioRig.Tone("tick", length: 0.01f, minInterval: 0.04f));
        int frame = 0;
        foreach (int at in frames.Split(',').Select(int.Parse))
        {
            // The listed frames must not descend: the difference is the number of frames to step,
            // and zero keeps several plays in the same frame.
            rig.Step(at - frame);
            frame = at;
            rig.System.Play("tick");
        }

        rig.Step();

        Assert.Equal(expectedStarts, rig.Backend.PlayCount);
    }

    [Fact]
    public void At_its_cap_a_sound_takes_the_place_of_its_oldest_voice_which_fades_out()
    {
        // The 5 s tone far outlasts the 24 frames stepped here, so a voice can leave only by being
        // stolen, not by reaching its end.
        var rig = new AudioRig(AudioRig.Tone("hum", length: 5f, maxVoices: 2));
        var first = rig.System.Play("hum");
        rig.Step(10);
        var second = rig.System.Play("hum");
        rig.Step(10);
        var third = rig.System.Play("hum");
        rig.Step();

        var sound = rig.Bank.Find("hum")!;
        // One frame after the steal the fading voice no longer counts against the sound's cap and
        // its handle reads as stopped, while the play count still includes its start.
        Assert.Equal(2, rig.System.VoicesOf(sound));
        Assert.False(rig.System.IsPlaying(first));
        Assert.True(rig.System.IsPlaying(second));
        Assert.True(rig.System.IsPlaying(third));
        Assert.Equal(3, rig.Backend.PlayCount);

        // The stolen voice's fade ends within a few frames; then two voices are left in the mix.
        rig.Step(3);
        Assert.Equal(2, rig.System.ActiveVoiceCount);
    }

    [Fact]
    public void Sounds_that_share_a_limit_are_capped_and_spaced_together()
    {
        // Both definitions hold the same limit object, set before the rig is built. The b in a's
        // frame is refused, the b three frames (0.05 s) later starts and fills the cap of two, and
        // the a after that steals the oldest voice, firstA. Separate limits would have let the
        // first b start and left two voices of a.
        var limit = new SoundLimit(maxVoices: 2, minInterval: 0.04f);
        var a = AudioRig.Tone("a", length: 5f);
        var b = AudioRig.Tone("b", length: 5f);
        a.Limit = limit;
        b.Limit = limit;
        var rig = new AudioRig(a, b);

        var firstA = rig.System.Play("a");
        var refused = rig.System.Play("b");
        rig.Step(3);
        rig.System.Play("b");
        rig.Step(3);
        rig.System.Play("a");
        rig.Step();

        Assert.False(refused.IsValid);
        Assert.False(rig.System.IsPlaying(firstA));
        Assert.Equal(1, rig.System.VoicesOf(a));
        Assert.Equal(1, rig.System.VoicesOf(b));
    }

    [Fact]
    public void Effects_hold_while_game_time_stands_still_and_interface_sounds_play_on()
    {
        // Both tones last 2 s, longer than the 67 frames (about 1.1 s) stepped in this test, so
        // neither ends by itself before the last assertions.
        var rig = new AudioRig(
            new SoundDefinition("shot", AudioBus.Effects, new ToneRecipe(2f, 0.5f, 440f)),
            new SoundDefinition("click", AudioBus.Interface, new ToneRecipe(2f, 0.25f, 620f)));
        var shot = rig.System.Play("shot");
        rig.System.Play("click");
        rig.Step(6);

        rig.TimeScale = 0f;
        // The system learns the time scale only through Step, so one frame at zero has to pass
        // before the next play can be refused.
        rig.Step();
        var refused = rig.System.Play("shot");
        var paused = rig.Capture(0.5f);
        rig.TimeScale = 1f;
        var resumed = rig.Capture(0.5f);

        // Once the effect has faded (a few frames) only the interface tone is left, at the middle's 0.596 each side.
        Assert.False(refused.IsValid);
        // A sine's root mean square is its amplitude over the square root of 2, which gives about
        // 0.105 here. Measuring from 0.1 s on leaves out the effect's fade.
        Assert.Equal(0.25f * 0.596f / MathF.Sqrt(2f), AudioRig.RmsBetween(paused, 0.1f, 0.5f), 3);
        // Two tones of different pitch add by power, not by amplitude: the root of (0.25 + 0.0625)
        // / 2 is 0.395, and times 0.596 about 0.236. Reaching this level shows that the held
        // effect came back in full.
        Assert.Equal(MathF.Sqrt(((0.5f * 0.5f) + (0.25f * 0.25f)) / 2f) * 0.596f, AudioRig.RmsBetween(resumed, 0.1f, 0.5f), 3);
        Assert.True(rig.System.IsPlaying(shot));
        Assert.Equal(2, rig.Backend.PlayCount);
    }

    [Fact]
    public void An_effect_paused_by_game_time_picks_up_where_it_stopped()
    {
        var rig = new AudioRig(AudioRig.Tone("shot", AudioBus.Effects, length: 0.5f));
        var shot = rig.System.Play("shot");
        rig.Step(15);
        rig.TimeScale = 0f;
        rig.Step(120);
        rig.TimeScale = 1f;
        rig.Step(12);

        // 0.25 s heard before the pause and 0.2 s after it: 2 s of pause later the half-second clip still plays.
        Assert.True(rig.System.IsPlaying(shot));
        // Six more frames bring the time heard to 0.55 s, past the clip's half second, so the
        // voice must have ended.
        rig.Step(6);
        Assert.False(rig.System.IsPlaying(shot));
    }

    [Theory]
    [InlineData(1f, false, 0.8f)]
    [InlineData(0.5f, false, 0.4f)]
    [InlineData(0f, false, 0f)]
    [InlineData(1f, true, 0f)]
    public void The_bus_volume_and_the_mute_set_the_gain_each_play_is_recorded_with_and_heard_at(float effectsVolume, bool muted, float expectedGain)
    {
        var rig = new AudioRig(new SoundDefinition("shot", AudioBus.Effects, new ToneRecipe(1f, 0.5f)) { Volume = 0.8f });
        rig.System.SetVolume(AudioBus.Effects, effectsVolume);
        rig.System.Muted = muted;

        rig.System.Play("shot");
        var mix = rig.Capture(0.3f);

        // A play at zero volume or under mute is still recorded, with gain 0, so counting plays
        // does not tell whether a sound was audible.
        var play = Assert.Single(rig.Backend.Plays);
        Assert.Equal("shot", play.Name);
        Assert.Equal(AudioBus.Effects, play.Bus);
        Assert.Equal(expectedGain, play.Gain, 3);
        Assert.Equal(expectedGain * 0.5f * 0.596f, AudioRig.PeakBetween(mix, 0.05f, 0.3f), 2);
    }

    [Fact]
    public void Repeats_vary_in_pitch_and_level_within_their_bounds_and_never_repeat_a_variant_twice_running()
    {
        // Three recipes make three variants. The asserted ranges show the units: one semitone
        // either way is a pitch factor of 0.944 to 1.059, and 2 dB either way is a gain of 0.794
        // to 1.259.
        var sound = new SoundDefinition("hit", AudioBus.Effects, new ToneRecipe(0.01f), new ToneRecipe(0.01f), new ToneRecipe(0.01f))
        {
            PitchVariation = 1f,
            VolumeVariation = 2f,
            MinInterval = 0f,
        };
        var rig = new AudioRig(sound);
        for (int i = 0; i < 60; i++)
        {
            rig.System.Play("hit");
            rig.Step();
        }

        var plays = rig.Backend.Plays;
        Assert.All(plays, p => Assert.InRange(p.Pitch, 0.943f, 1.06f));
        Assert.All(plays, p => Assert.InRange(p.Gain, 0.794f, 1.26f));
        // Asks for more than 50 different pitches out of 60 rather than 60, which leaves room for
        // equal values by chance.
        Assert.True(plays.Select(p => p.Pitch).Distinct().Count() > 50, "the pitch does not vary");
        Assert.Equal(3, plays.Select(p => p.Variant).Distinct().Count());
        for (int i = 1; i < plays.Count; i++)
        {
            Assert.NotEqual(plays[i - 1].Variant, plays[i].Variant);
        }
    }

    [Fact]
    public void A_looped_sound_plays_until_stopped_and_its_stop_fades_out_without_a_click()
    {
        var rig = new AudioRig(AudioRig.Tone("hum", length: 0.25f, amplitude: 0.5f, loop: true));
        var hum = rig.System.Play("hum");
        // The clip is 0.25 s long, so sound between 1.5 s and 2 s can come only from looping. Its
        // peak should be 0.5 times 0.596, or 0.298.
        var running = rig.Capture(2f);
        rig.System.Stop(hum);
        var stopping = rig.Capture(0.1f);

        Assert.InRange(AudioRig.PeakBetween(running, 1.5f, 2f), 0.29f, 0.31f);
        Assert.Equal(0f, AudioRig.PeakBetween(stopping, 0.06f, 0.1f));

        // No jump bigger than the tone's own slope anywhere in the fade.
        float largestStep = 0f;
        // Samples of the two channels alternate, so the previous sample of the same channel lies
        // two places back. A cut without a fade would show as one large step.
        for (int i = 2; i < stopping.Length; i += 2)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(stopping[i] - stopping[i - 2]));
        }

        Assert.True(largestStep < 0.02f, "the stop jumps by " + largestStep);
        Assert.False(rig.System.IsPlaying(hum));
    }

    [Fact]
    public void A_synthetic_worst_case_mixed_offline_peaks_at_or_under_minus_one_dBFS()
    {
        // Every voice at once, each a full-scale tone in phase with the others, panned hard to one side, over loud music.
        var rig = new AudioRig(AudioRig.Tone("blast", length: 1f, amplitude: 0.89f, maxVoices: AudioSystem.VoiceCount));
        rig.System.Music.Play(new SteadyMusic(0.6f), fadeSeconds: 0f);
        rig.Capture(0.2f);
        for (int i = 0; i < AudioSystem.VoiceCount; i++)
        {
            rig.System.Play("blast", pan: 1f);
        }

        rig.Capture(1f);

        // Minus 1 dBFS is about 0.891 of full scale. The check on the effects' level that follows
        // keeps a mixer that simply drops the pile from passing.
        Assert.True(rig.Backend.Meter.PeakDbfs <= -1.0, "peak " + rig.Backend.Meter.PeakDbfs + " dBFS");
        Assert.True(rig.Backend.Meter.EffectsRms > 0.08, "the pile was silenced instead of turned down");
    }

    [Fact]
    public void A_lone_sound_is_left_at_its_own_level()
    {
        var rig = new AudioRig(AudioRig.Tone("shot", length: 1f, amplitude: 0.8f));
        rig.System.Play("shot");

        var mix = rig.Capture(0.5f);

        // The gain must be exactly 1: headroom is taken only from a mix that needs it, and a lone
        // tone peaking near 0.477 does not.
        Assert.Equal(1f, rig.System.HeadroomGain);
        Assert.Equal(0.8f * 0.596f, AudioRig.PeakBetween(mix, 0.1f, 0.5f), 2);
    }
}
