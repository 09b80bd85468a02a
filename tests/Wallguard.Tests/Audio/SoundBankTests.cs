/*
 * Renders the whole catalog and checks each variant's samples, then checks that the catalog and
 * SoundNames list the same sounds. Names supplies one theory case per sound from an unrendered
 * bank, and each case looks its sound up by name in the shared rendered one.
 */
using System.Linq;
using Wallguard.Audio;
using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>Every sound the game ships, rendered from its recipe: the properties a sound must have whatever it sounds like.</summary>
public sealed class SoundBankTests
{
    /// <summary>
    /// Static and lazy because xUnit makes a new instance of the class for each case; the catalog
    /// is rendered once, on first use.
    /// </summary>
    private static readonly Lazy<SoundBank> Rendered = new(() =>
    {
        var bank = SoundCatalog.Build();
        bank.RenderAll();
        return bank;
    });

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        var bank = SoundCatalog.Build();
        for (int i = 0; i < bank.Count; i++)
        {
            names.Add(bank[i].Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_variant_has_its_declared_length_its_peak_no_DC_offset_and_silent_ends_or_a_seamless_loop(string name)
    {
        var sound = Rendered.Value.Find(name)!;
        for (int v = 0; v < sound.Variants.Count; v++)
        {
            var samples = sound.Clip(v)!.Samples;
            // Lengths round up: one that works out at 4410.2 samples needs 4411.
            Assert.Equal((int)MathF.Ceiling(sound.Variants[v].Length * AudioFormat.SampleRate), samples.Length);
            Assert.InRange(samples.Max(MathF.Abs), 0.88f, 0.9f);
            // Summed as doubles so that rounding over many samples does not pass for an offset.
            Assert.InRange(samples.Average(x => (double)x), -0.002, 0.002);
            float largestStep = LargestStep(samples);
            if (sound.Loop)
            {
                // The seam (last sample to first) is no bigger a step than the sound takes anywhere else.
                Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, name + " jumps at its loop's seam");
            }
            else
            {
                Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, name + "/" + v + " does not start and end in silence");
            }
        }
    }

    [Fact]
    public void Every_name_the_game_plays_is_in_the_bank()
    {
        var bank = SoundCatalog.Build();
        // The string filter skips Bolts, which holds several names and is appended separately.
        var names = typeof(SoundNames).GetFields().Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!).Concat(SoundNames.Bolts).ToList();

        Assert.All(names, n => Assert.NotNull(bank.Find(n)));
        // With each name already found, equal counts mean the bank holds no sound missing from
        // SoundNames. A name listed twice there would also fail here.
        Assert.Equal(names.Count, bank.Count);
    }

    private static float LargestStep(float[] samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
