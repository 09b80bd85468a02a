using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>The stage's horn call and its two endings, written as short phrases for brass, bells and drums, in a hall.</summary>
public static class StingerRecipes
{
    /// <summary>The stage starts: a war horn's call, a fourth leaping up to a long note, over a drum.</summary>
    public static SynthRecipe StageHorn()
    {
        return new SynthRecipe()
            .Brass(0f, "A2", 0.28f, 0.8f, brightness: 0.8f)
            .Brass(0.32f, "D3", 0.9f, 1f, brightness: 0.85f)
            .Brass(0.32f, "A3", 0.9f, 0.35f, brightness: 0.7f)
            .Tone(Waveform.Sine, Curve.Exp(110f, 55f, 0.15f), Envelope.Perc(0.003f, 0.45f), gain: 0.6f, start: 0.32f)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Const(500f), Envelope.Perc(0.003f, 0.3f), gain: 0.4f, start: 0.32f, seed: 601u)
            .Room(decay: 1.8f, mix: 0.3f, damping: 0.45f);
    }

    /// <summary>A won stage: a rising brass fanfare to a held major chord, bells on top, a drum on the arrival.</summary>
    public static SynthRecipe Victory()
    {
        var recipe = new SynthRecipe()
            .Brass(0f, "G4", 0.1f, 0.6f)
            .Brass(0.12f, "C5", 0.1f, 0.65f)
            .Brass(0.24f, "E5", 0.1f, 0.7f)
            .Brass(0.36f, "G5", 0.28f, 0.75f)
            .Brass(0.66f, "E5", 0.1f, 0.6f)
            .Brass(0.78f, "G5", 0.95f, 0.8f)
            .Brass(0.78f, "C5", 0.95f, 0.45f)
            .Brass(0.78f, "E4", 0.95f, 0.4f, brightness: 0.7f)
            .Brass(0.78f, "C3", 0.95f, 0.45f, brightness: 0.6f)
            .Bell(0.78f, "C7", decay: 1.2f, gain: 0.25f, ratio: 2f)
            .Bell(0.9f, "G6", decay: 1f, gain: 0.2f, ratio: 2f)
            .Tone(Waveform.Sine, Curve.Exp(120f, 55f, 0.15f), Envelope.Perc(0.003f, 0.5f), gain: 0.5f, start: 0.78f)
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(6000f), Envelope.Perc(0.005f, 0.9f), gain: 0.12f, start: 0.78f, seed: 611u);
        return recipe.Room(decay: 1.8f, mix: 0.28f, damping: 0.4f);
    }

    /// <summary>A lost stage: a slow brass line sinking by semitones into a low minor chord, a muffled drum under it.</summary>
    public static SynthRecipe Defeat()
    {
        return new SynthRecipe()
            .Brass(0f, "E4", 0.32f, 0.65f, brightness: 0.6f)
            .Brass(0.36f, "D#4", 0.32f, 0.62f, brightness: 0.55f)
            .Brass(0.72f, "D4", 0.32f, 0.6f, brightness: 0.5f)
            .Brass(1.08f, "C4", 1.1f, 0.62f, brightness: 0.45f)
            .Brass(1.08f, "A3", 1.1f, 0.45f, brightness: 0.4f)
            .Brass(1.08f, "E3", 1.1f, 0.4f, brightness: 0.4f)
            .Brass(1.08f, "A2", 1.1f, 0.45f, brightness: 0.35f)
            .Tone(Waveform.Sine, Curve.Exp(90f, 45f, 0.2f), Envelope.Perc(0.004f, 0.7f), gain: 0.6f, start: 1.08f)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Const(300f), Envelope.Perc(0.004f, 0.5f), gain: 0.4f, start: 1.08f, seed: 621u)
            .Room(decay: 2f, mix: 0.3f, damping: 0.55f);
    }
}
