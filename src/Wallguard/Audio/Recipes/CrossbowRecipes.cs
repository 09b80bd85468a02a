using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>
/// The crossbow's release: the string's twang (a plucked low string), the snap of the trigger and the
/// limbs (a short bright click), the knock of the stock, and the air the bolts tear as they leave (a falling
/// band of noise). Four variants differ in the string's pitch and the noise, so volleys never repeat exactly.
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
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(1700f, 520f, 0.16f), Envelope.Perc(0.006f, 0.16f), gain: 0.4f, start: 0.004f, resonance: 0.9f, seed: seed + 100u)
            .Drive(1.3f);
    }
}
