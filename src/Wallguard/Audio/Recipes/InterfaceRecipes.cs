using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>The menus' sounds: soft and short so they never tire, tuned to one key (C major) so they sit together.</summary>
public static class InterfaceRecipes
{
    /// <summary>A button press: a soft wooden "tock".</summary>
    public static SynthRecipe ButtonPress()
    {
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(1250f, 880f, 0.02f), Envelope.Perc(0.0008f, 0.045f), gain: 1f)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(3200f), Envelope.Perc(0.0003f, 0.01f), gain: 0.35f, resonance: 1.5f, seed: 501u);
    }

    /// <summary>A dialog opening: a rounded blip gliding up a fifth.</summary>
    public static SynthRecipe DialogOpen()
    {
        return new SynthRecipe()
            .Tone(Waveform.Triangle, Curve.Points((0f, Pitch.Hz("G5")), (0.06f, Pitch.Hz("D6"))), Envelope.Perc(0.004f, 0.16f), gain: 0.8f)
            .Mallet(0.05f, "G6", decay: 0.14f, gain: 0.25f);
    }

    /// <summary>A dialog closing: the same blip gliding down.</summary>
    public static SynthRecipe DialogClose()
    {
        return new SynthRecipe()
            .Tone(Waveform.Triangle, Curve.Points((0f, Pitch.Hz("D6")), (0.07f, Pitch.Hz("G5"))), Envelope.Perc(0.004f, 0.14f), gain: 0.8f);
    }

    /// <summary>An upgrade bought: a rising arpeggio of bells with a sparkle, in a small room.</summary>
    public static SynthRecipe UpgradeBought()
    {
        var recipe = new SynthRecipe();
        string[] notes = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < notes.Length; i++)
        {
            recipe.Bell(0.065f * i, notes[i], decay: 0.5f + (0.1f * i), gain: 0.45f, ratio: 2f);
        }

        return recipe
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(7000f), Envelope.Hold(0.05f, 0.15f, 0.3f), gain: 0.12f, start: 0.15f, seed: 511u)
            .Room(decay: 1f, mix: 0.2f, damping: 0.3f);
    }

    /// <summary>A refusal (no money, no magic): a low, dull "bonk-bonk" falling a semitone.</summary>
    public static SynthRecipe Refusal()
    {
        return new SynthRecipe()
            .Add(new ToneLayer(Waveform.Square, Curve.Const(Pitch.Hz("D3")), Envelope.Perc(0.004f, 0.11f), gain: 0.7f) { Filter = FilterMode.LowPass, Cutoff = Curve.Exp(1600f, 400f, 0.1f) })
            .Add(new ToneLayer(Waveform.Square, Curve.Const(Pitch.Hz("C#3")), Envelope.Perc(0.004f, 0.16f), gain: 0.7f, start: 0.12f) { Filter = FilterMode.LowPass, Cutoff = Curve.Exp(1600f, 350f, 0.14f) });
    }

    /// <summary>A free reward claimed: a bright rising run of bells, a chord ringing under it and a shimmer.</summary>
    public static SynthRecipe RewardClaimed()
    {
        var recipe = new SynthRecipe();
        string[] run = { "G5", "C6", "E6", "G6", "C7" };
        for (int i = 0; i < run.Length; i++)
        {
            recipe.Bell(0.06f * i, run[i], decay: 0.7f, gain: 0.4f, ratio: 2f);
        }

        string[] chord = { "C5", "E5", "G5" };
        for (int i = 0; i < chord.Length; i++)
        {
            recipe.Mallet(0.3f, chord[i], decay: 0.9f, gain: 0.3f);
        }

        return recipe
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Exp(5000f, 9000f, 0.6f), Envelope.Hold(0.1f, 0.3f, 0.4f), gain: 0.1f, start: 0.2f, seed: 521u)
            .Room(decay: 1.3f, mix: 0.22f, damping: 0.3f);
    }

    /// <summary>A coin landing on the pile: the two-note ring of a small coin (two struck partials), a touch of metal.</summary>
    public static SynthRecipe Coin(int variant)
    {
        float shift = 1f + (0.03f * variant);
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Const(1975f * shift), Envelope.Perc(0.0008f, 0.12f), gain: 0.7f)
            .Tone(Waveform.Sine, Curve.Const(2637f * shift), Envelope.Perc(0.0008f, 0.3f), gain: 0.8f, start: 0.055f)
            .Fm(Curve.Const(5274f * shift), ratio: 1.41f, index: Curve.Exp(1.5f, 0.1f, 0.05f), Envelope.Perc(0.0005f, 0.05f), gain: 0.2f, start: 0.055f);
    }

    /// <summary>The coin count stepping: a tiny dry tick; the variants lean a little higher or lower and drier or longer.</summary>
    public static SynthRecipe CoinTick(int variant)
    {
        float shift = 1f + (0.04f * (variant - 1.5f));
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Const(3300f * shift), Envelope.Perc(0.0004f, 0.016f + (0.002f * variant)), gain: 1f)
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(5000f * shift), Envelope.Perc(0.0002f, 0.006f), gain: 0.4f, seed: 531u + (uint)variant);
    }

    /// <summary>The lesson's hand appearing: two soft bells rising a fourth, "look here".</summary>
    public static SynthRecipe LessonHand()
    {
        return new SynthRecipe()
            .Bell(0f, "E6", decay: 0.35f, gain: 0.5f, ratio: 2f)
            .Bell(0.12f, "A6", decay: 0.5f, gain: 0.5f, ratio: 2f)
            .Room(decay: 0.8f, mix: 0.2f, damping: 0.3f);
    }
}
