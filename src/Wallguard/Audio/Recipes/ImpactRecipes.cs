using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>
/// A bolt striking each kind of body, and the wall being struck. Every hit is short (the volley's hits come
/// thick and fast), has its weight in a low thump and its material in a filtered band above it:
/// soft bodies squelch, wood knocks hollow, hide thuds dull, stone clacks bright, dragon scale rings.
/// </summary>
public static class ImpactRecipes
{
    /// <summary>Slime and split: a wet squelch, a resonant band of noise falling like a vowel, over a soft blip.</summary>
    public static SynthRecipe Soft(int variant)
    {
        float shift = 1f + (0.08f * variant);
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(1400f * shift, 380f * shift, 0.09f), Envelope.Perc(0.002f, 0.11f), gain: 1f, resonance: 3.5f, seed: 21u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(210f * shift, 95f * shift, 0.06f), Envelope.Perc(0.002f, 0.08f), gain: 0.6f)
            .Noise(NoiseColor.White, FilterMode.LowPass, Curve.Const(2500f), Envelope.Perc(0.0005f, 0.015f), gain: 0.25f, seed: 22u);
    }

    /// <summary>Tree: a hollow knock, two wooden resonances struck by a click, with a dull thump under them.</summary>
    public static SynthRecipe Wood(int variant)
    {
        float shift = 1f + (0.06f * variant);
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(820f * shift), Envelope.Perc(0.0005f, 0.09f), gain: 1f, resonance: 9f, seed: 31u + (uint)variant)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(1480f * shift), Envelope.Perc(0.0005f, 0.05f), gain: 0.6f, resonance: 7f, seed: 32u + (uint)variant)
            .Tone(Waveform.Triangle, Curve.Exp(400f * shift, 330f * shift, 0.03f), Envelope.Perc(0.0008f, 0.06f), gain: 0.45f)
            .Tone(Waveform.Sine, Curve.Exp(150f, 90f, 0.05f), Envelope.Perc(0.001f, 0.07f), gain: 0.45f);
    }

    /// <summary>Wolf, lancer, ninja, archer: a dull thud into hide and flesh, a low punch and a muffled slap.</summary>
    public static SynthRecipe Hide(int variant)
    {
        float shift = 1f + (0.07f * variant);
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(150f * shift, 68f * shift, 0.05f), Envelope.Perc(0.001f, 0.09f), gain: 0.5f)
            .Noise(NoiseColor.Pink, FilterMode.LowPass, Curve.Exp(2600f, 700f, 0.04f), Envelope.Perc(0.0005f, 0.06f), gain: 1.4f, seed: 41u + (uint)variant)
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(900f * shift, 500f * shift, 0.05f), Envelope.Perc(0.001f, 0.07f), gain: 1f, resonance: 2f, seed: 43u + (uint)variant)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(2600f * shift), Envelope.Perc(0.0003f, 0.012f), gain: 0.3f, resonance: 1.5f, seed: 42u)
            .Drive(1.6f);
    }

    /// <summary>Stone: a hard clack, a bright chip of grit and a short inharmonic clink over a small thump.</summary>
    public static SynthRecipe Stone(int variant)
    {
        float shift = 1f + (0.05f * variant);
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(3600f * shift), Envelope.Perc(0.0002f, 0.035f), gain: 1f, resonance: 3f, seed: 51u + (uint)variant)
            .Fm(Curve.Const(1850f * shift), ratio: 2.76f, index: Curve.Exp(3.5f, 0.2f, 0.06f), Envelope.Perc(0.0004f, 0.09f), gain: 0.35f)
            .Tone(Waveform.Sine, Curve.Exp(130f, 80f, 0.04f), Envelope.Perc(0.001f, 0.06f), gain: 0.5f)
            .Add(new CrackleLayer(Curve.Exp(900f, 60f, 0.08f), Curve.Const(2400f), Envelope.Perc(0.001f, 0.09f), gain: 0.6f, seed: 53u + (uint)variant));
    }

    /// <summary>Dragon: a metallic clank off hard scales, an inharmonic ring with a thump and a hiss of a glance.</summary>
    public static SynthRecipe Scale(int variant)
    {
        float shift = 1f + (0.06f * variant);
        return new SynthRecipe()
            .Fm(Curve.Const(940f * shift), ratio: 1.41f, index: Curve.Exp(5f, 0.8f, 0.12f), Envelope.Perc(0.0004f, 0.17f), gain: 0.7f)
            .Fm(Curve.Const(2310f * shift), ratio: 1.73f, index: Curve.Exp(2f, 0.3f, 0.08f), Envelope.Perc(0.0003f, 0.09f), gain: 0.35f)
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(4500f), Envelope.Perc(0.0002f, 0.03f), gain: 0.5f, seed: 61u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(120f, 70f, 0.05f), Envelope.Perc(0.001f, 0.08f), gain: 0.6f);
    }

    /// <summary>The wall struck: a heavy stone thud that shakes, with grit falling off it.</summary>
    public static SynthRecipe WallHit(int variant)
    {
        float shift = 1f + (0.05f * variant);
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(95f * shift, 48f * shift, 0.09f), Envelope.Bent(0.002f, 0.22f, 0.8f), gain: 1f)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(1500f, 300f, 0.12f), Envelope.Perc(0.001f, 0.16f), gain: 0.9f, seed: 71u + (uint)variant)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(1800f), Envelope.Perc(0.0005f, 0.03f), gain: 0.35f, resonance: 1.2f, seed: 72u)
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(850f, 450f, 0.15f), Envelope.Perc(0.001f, 0.18f), gain: 1.2f, resonance: 1.5f, seed: 74u + (uint)variant)
            .Add(new CrackleLayer(Curve.Exp(400f, 20f, 0.3f), Curve.Const(1900f), Envelope.Perc(0.01f, 0.3f), gain: 0.4f, start: 0.02f, seed: 73u + (uint)variant))
            .Drive(1.8f);
    }
}
