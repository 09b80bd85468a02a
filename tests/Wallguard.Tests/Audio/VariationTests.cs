/*
 * Checks the sounds from both ends: what the player hears picked and what the samples hold. The
 * first test plays one sound many times through an AudioSystem over a headless backend, then reads
 * the chosen variants back from the backend's record of plays. The other two cover a volley's
 * ripple: the silence at the head of each bolt clip must match VolleySpread.Leads, and
 * VolleySpread.Place must deal those places out among the bolts. The sample tests share one
 * rendered bank.
 */
using System.Linq;
using Wallguard.Audio;
using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>The sounds heard again and again: enough variants, never the same one twice running, and the bolts' ripple in their samples.</summary>
public sealed class VariationTests
{
    /// <summary>
    /// Built and rendered on first use, then shared, so a test that altered the bank would change
    /// what later cases see.
    /// </summary>
    private static readonly Lazy<SoundBank> Rendered = new(() =>
    {
        var bank = SoundCatalog.Build();
        bank.RenderAll();
        return bank;
    });

    public static TheoryData<string> Repeated() => new(
        SoundNames.Crossbow,
        SoundNames.Bolts[0],
        SoundNames.Bolts[4],
        SoundNames.HitSoft,
        SoundNames.HitWood,
        SoundNames.HitHide,
        SoundNames.HitStone,
        SoundNames.HitScale,
        SoundNames.Coin,
        SoundNames.CoinTick);

    [Theory]
    [MemberData(nameof(Repeated))]
    public void A_sound_heard_often_has_four_variants_never_played_twice_running_each_a_little_apart_in_pitch_and_level(string name)
    {
        var bank = Rendered.Value;
        var sound = bank.Find(name)!;
        Assert.True(sound.Variants.Count >= 4, name + " has " + sound.Variants.Count + " variants");
        Assert.InRange(sound.PitchVariation, 0.3f, 1.5f);
        Assert.InRange(sound.VolumeVariation, 1f, 2.5f);

        var backend = new HeadlessAudioBackend();
        var audio = new AudioSystem(backend);
        audio.Attach(bank);
        // The count below demands that all 200 plays reach the backend, so a single dropped play
        // fails the test.
        for (int i = 0; i < 200; i++)
        {
            audio.Play(sound);
            audio.Step(0.2f, 1f);
        }

        var variants = backend.Plays.Select(p => p.Variant).ToList();
        Assert.Equal(200, variants.Count);
        Assert.Equal(sound.Variants.Count, variants.Distinct().Count());
        for (int i = 1; i < variants.Count; i++)
        {
            Assert.NotEqual(variants[i - 1], variants[i]);
        }

        // Distinct clips, not one recipe copied: no two variants start with the same samples.
        var openings = Enumerable.Range(0, sound.Variants.Count).Select(v => Opening(sound.Clip(v)!.Samples)).ToList();
        Assert.Equal(openings.Count, openings.Distinct().Count());
    }

    [Fact]
    public void Each_place_of_a_volleys_ripple_is_silent_until_its_lead_in_then_sounds()
    {
        var bank = Rendered.Value;
        for (int place = 0; place < SoundNames.Bolts.Length; place++)
        {
            var sound = bank.Find(SoundNames.Bolts[place])!;
            for (int v = 0; v < sound.Variants.Count; v++)
            {
                var samples = sound.Clip(v)!.Samples;
                // A clip that never passes 0.05 gives -1, hence a slightly negative time, which
                // fails against a lead of zero or more.
                int onset = Array.FindIndex(samples, s => MathF.Abs(s) > 0.05f);
                float onsetSeconds = onset / (float)AudioFormat.SampleRate;
                Assert.InRange(onsetSeconds, VolleySpread.Leads[place], VolleySpread.Leads[place] + 0.003f);
            }
        }

        // Pairs each lead with the next. Gaps of 4 ms exceed the 3 ms allowed for an onset above,
        // so neighbouring places cannot overlap.
        Assert.True(VolleySpread.Leads.Zip(VolleySpread.Leads.Skip(1)).All(pair => pair.Second - pair.First >= 0.004f), "two places of the ripple are too close to be heard apart");
    }

    [Fact]
    public void Every_bolt_of_a_volley_takes_its_own_place_in_the_ripple_and_the_lead_turns_from_volley_to_volley()
    {
        for (int bolts = 1; bolts <= VolleySpread.MaxBolts; bolts++)
        {
            var leaders = new HashSet<int>();
            for (int volley = 0; volley < bolts; volley++)
            {
                var places = Enumerable.Range(0, bolts).Select(b => VolleySpread.Place(b, bolts, volley)).ToList();
                Assert.Equal(Enumerable.Range(0, bolts), places.OrderBy(p => p));
                // Records which bolt goes first. With 3 bolts, volleys 0 to 2 must give 3
                // different leaders, so each bolt leads once.
                leaders.Add(places.IndexOf(0));
            }

            Assert.Equal(bolts, leaders.Count);
        }
    }

    /// <summary>
    /// Starts at the first audible sample, so variants that differ only in their leading silence
    /// still count as equal.
    /// </summary>
    private static string Opening(float[] samples) => string.Join(",", samples.Skip(Array.FindIndex(samples, s => MathF.Abs(s) > 0.01f)).Take(64).Select(s => s.ToString("0.000")));
}
