using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>
/// The crossbow's release: the string's twang (a plucked low string), the snap of the trigger and the
/// limbs (a short bright click) and the knock of the stock. Four variants differ in the string's pitch and the
/// noise, so volleys never repeat exactly. Each bolt leaving is a sound of its own (<see cref="Bolt"/>), so a
/// volley is a short ripple of bolts heard where they fly, not one click.
/// </summary>
public static class CrossbowRecipes
{
    private static readonly float[] StringPitches = { 98f, 104f, 92f, 110f };

    public static SynthRecipe Release(int variant)
    {
        float pitch = StringPitches[variant % StringPitches.Length];
        uint seed = 11u + (uint)variant;
        return new SynthRecipe()
            .Pluck(pitch, decay: 0.32f, brightness: 0.25f, gain: 1f, seed: seed)
            .Tone(Waveform.Triangle, Curve.Exp(pitch * 2.02f, pitch * 1.6f, 0.05f), Envelope.Perc(0.001f, 0.12f), gain: 0.35f)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Exp(3200f, 1800f, 0.02f), Envelope.Perc(0.0004f, 0.025f), gain: 0.4f, resonance: 1.4f, seed: seed)
            .Tone(Waveform.Sine, Curve.Exp(330f, 190f, 0.04f), Envelope.Perc(0.001f, 0.07f), gain: 0.7f)
            .Drive(1.3f);
    }

    /// <summary>
    /// One bolt leaving the rail, after <paramref name="lead"/> seconds of silence: the tick of its nock on the
    /// rail and the air it tears (a falling band of noise). The variants differ in the band and the noise.
    /// </summary>
    public static SynthRecipe Bolt(int variant, float lead)
    {
        float shift = 1f + (0.09f * (variant - 1.5f));
        uint seed = 211u + (7u * (uint)variant);
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(3900f * shift), Envelope.Perc(0.0004f, 0.014f), gain: 0.45f, start: lead, resonance: 2f, seed: seed)
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(2200f * shift, 560f * shift, 0.15f), Envelope.Perc(0.005f, 0.15f), gain: 0.6f, start: lead + 0.002f, resonance: 1f, seed: seed + 100u)
            .Tone(Waveform.Sine, Curve.Exp(260f * shift, 170f * shift, 0.03f), Envelope.Perc(0.001f, 0.04f), gain: 0.25f, start: lead);
    }
}
