using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>
/// An enemy's end, by what it is made of, and the two big breaks: the boom's explosion and the wall's fall.
/// A death is longer and lower than a hit, so it reads as the last blow among the hits.
/// </summary>
public static class DeathRecipes
{
    /// <summary>Slime and split: a splat that sinks, and a few bubbles popping upward as it melts.</summary>
    public static SynthRecipe Soft(int variant)
    {
        float shift = 1f + (0.07f * variant);
        var recipe = new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(1800f * shift, 260f, 0.22f), Envelope.Perc(0.003f, 0.26f), gain: 1f, resonance: 2.5f, seed: 81u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(240f * shift, 80f, 0.12f), Envelope.Perc(0.002f, 0.16f), gain: 0.7f);
        for (int b = 0; b < 3; b++)
        {
            float start = 0.07f + (0.055f * b) + (0.01f * variant);
            float from = (380f + (140f * b)) * shift;
            recipe.Tone(Waveform.Sine, Curve.Exp(from, from * 2.2f, 0.035f), Envelope.Perc(0.002f, 0.045f), gain: 0.35f, start: start);
        }

        return recipe;
    }

    /// <summary>Tree: a splintering crack, wood groaning down, and the crumble of bark.</summary>
    public static SynthRecipe Wood(int variant)
    {
        float shift = 1f + (0.05f * variant);
        return new SynthRecipe()
            .Add(new CrackleLayer(Curve.Exp(1400f, 30f, 0.35f), Curve.Exp(2600f, 1100f, 0.3f), Envelope.Perc(0.001f, 0.4f), gain: 1.2f, seed: 91u + (uint)variant))
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(700f * shift), Envelope.Perc(0.001f, 0.2f), gain: 0.6f, resonance: 6f, seed: 92u)
            .Tone(Waveform.Triangle, Curve.Exp(260f * shift, 120f * shift, 0.3f), Envelope.Perc(0.004f, 0.32f), gain: 0.35f)
            .Tone(Waveform.Sine, Curve.Exp(110f, 55f, 0.1f), Envelope.Perc(0.002f, 0.15f), gain: 0.6f);
    }

    /// <summary>Wolf, lancer, ninja, archer: a soft "poof" as the body falls into its puff, with a thump.</summary>
    public static SynthRecipe Hide(int variant)
    {
        float shift = 1f + (0.06f * variant);
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Points((0f, 500f * shift), (0.05f, 1300f * shift), (0.3f, 300f * shift)), Envelope.Perc(0.012f, 0.3f), gain: 1f, resonance: 1.2f, seed: 101u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(300f * shift, 110f * shift, 0.16f), Envelope.Perc(0.004f, 0.2f), gain: 0.45f)
            .Tone(Waveform.Sine, Curve.Exp(90f, 50f, 0.08f), Envelope.Perc(0.002f, 0.13f), gain: 0.7f)
            .Drive(1.3f);
    }

    /// <summary>Stone: the golem crumbles, a low heavy fall and gravel pouring down after it.</summary>
    public static SynthRecipe Stone(int variant)
    {
        float shift = 1f + (0.04f * variant);
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(80f * shift, 38f, 0.2f), Envelope.Bent(0.003f, 0.4f, 0.8f), gain: 0.9f)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(1400f, 250f, 0.4f), Envelope.Bent(0.002f, 0.5f, 1.3f), gain: 0.9f, seed: 111u + (uint)variant)
            .Add(new CrackleLayer(Curve.Points((0f, 600f), (0.25f, 250f), (0.6f, 15f)), Curve.Const(1700f * shift), Envelope.Perc(0.005f, 0.6f), gain: 1f, start: 0.03f, seed: 112u + (uint)variant) { Resonance = 1.5f })
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(900f, 400f, 0.3f), Envelope.Perc(0.002f, 0.3f), gain: 0.7f, resonance: 1.5f, seed: 113u)
            .Drive(1.5f);
    }

    /// <summary>Dragon: a growl that falls away (a saw with a fast wobble under a closing filter) and the thud of the fall.</summary>
    public static SynthRecipe Scale(int variant)
    {
        float shift = 1f + (0.05f * variant);
        return new SynthRecipe()
            .Add(new ToneLayer(Waveform.Saw, Curve.Exp(150f * shift, 62f * shift, 0.5f), Envelope.Hold(0.03f, 0.12f, 0.4f), gain: 0.8f)
            {
                Unison = 2,
                Detune = 30f,
                VibratoRate = 13f,
                VibratoDepth = 1.2f,
                Filter = FilterMode.LowPass,
                Cutoff = Curve.Exp(1500f, 300f, 0.5f),
                Resonance = 1.4f,
            })
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(1200f, 400f, 0.3f), Envelope.Perc(0.02f, 0.35f), gain: 0.5f, resonance: 1.5f, seed: 121u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(70f, 40f, 0.1f), Envelope.Perc(0.002f, 0.2f), gain: 0.8f, start: 0.28f)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Const(700f), Envelope.Perc(0.002f, 0.2f), gain: 0.6f, start: 0.28f, seed: 122u)
            .Drive(1.4f);
    }

    /// <summary>
    /// The boom: a crack at the front, a roar of noise whose filter closes as it rolls away, a sub-bass
    /// punch under it, debris raining after, all pushed into saturation and a little room.
    /// </summary>
    public static SynthRecipe Explosion(int variant)
    {
        float shift = 1f + (0.05f * variant);
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.LowPass, Curve.Exp(9000f, 350f, 0.6f), Envelope.Bent(0.001f, 0.9f, 1.5f), gain: 1f, seed: 131u + (uint)variant)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(900f, 120f, 0.8f), Envelope.Bent(0.004f, 1.0f, 1.2f), gain: 1.1f, seed: 132u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(85f * shift, 32f, 0.35f), Envelope.Bent(0.002f, 0.6f, 1.1f), gain: 1.2f)
            .Add(new CrackleLayer(Curve.Points((0f, 0f), (0.12f, 160f), (0.9f, 5f)), Curve.Const(2200f * shift), Envelope.Perc(0.05f, 0.9f), gain: 0.7f, start: 0.05f, seed: 133u + (uint)variant) { Resonance = 1.2f, Sustain = 0.8f })
            .Drive(2.4f)
            .Room(decay: 0.9f, mix: 0.18f, damping: 0.5f);
    }

    /// <summary>The wall falls: a long heavy crumble of stone, the ground thumping, grit pouring for a second.</summary>
    public static SynthRecipe WallBreak()
    {
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(70f, 30f, 0.5f), Envelope.Bent(0.005f, 0.9f, 1.2f), gain: 1f)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(1800f, 200f, 1.2f), Envelope.Bent(0.003f, 1.4f, 1.4f), gain: 1f, seed: 141u)
            .Add(new CrackleLayer(Curve.Points((0f, 900f), (0.4f, 500f), (1.4f, 10f)), Curve.Exp(2000f, 900f, 1.2f), Envelope.Perc(0.004f, 1.5f), gain: 1f, seed: 142u) { Resonance = 1.4f, Sustain = 0.7f })
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(900f, 300f, 0.8f), Envelope.Perc(0.003f, 0.9f), gain: 0.8f, resonance: 1.2f, seed: 143u)
            .Tone(Waveform.Sine, Curve.Exp(60f, 35f, 0.2f), Envelope.Perc(0.003f, 0.35f), gain: 0.7f, start: 0.45f)
            .Drive(2f)
            .Room(decay: 1.2f, mix: 0.2f, damping: 0.55f);
    }
}
