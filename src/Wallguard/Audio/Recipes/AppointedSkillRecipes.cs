using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>The five aimed skills: each has its cast, and its hit or the sound it makes while it works.</summary>
public static class AppointedSkillRecipes
{
    /// <summary>The spears called: the ground rumbling up under the circle.</summary>
    public static SynthRecipe RockSpearCast()
    {
        return new SynthRecipe()
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(150f, 700f, 0.3f), Envelope.Hold(0.15f, 0.12f, 0.12f), gain: 1f, seed: 401u)
            .Add(new CrackleLayer(Curve.Exp(30f, 400f, 0.3f), Curve.Const(1200f), Envelope.Hold(0.1f, 0.15f, 0.1f), gain: 0.5f, seed: 402u) { Resonance = 1.5f })
            .Drive(1.5f);
    }

    /// <summary>The spears bursting up: a crunch of breaking rock over a deep boom, gravel falling after.</summary>
    public static SynthRecipe RockSpearBurst()
    {
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(95f, 38f, 0.25f), Envelope.Bent(0.002f, 0.45f, 1f), gain: 1f)
            .Noise(NoiseColor.White, FilterMode.LowPass, Curve.Exp(5000f, 350f, 0.35f), Envelope.Bent(0.001f, 0.4f, 1.2f), gain: 0.8f, seed: 411u)
            .Add(new CrackleLayer(Curve.Points((0f, 1500f), (0.15f, 400f), (0.6f, 10f)), Curve.Exp(2200f, 1200f, 0.5f), Envelope.Perc(0.002f, 0.6f), gain: 1f, seed: 412u) { Resonance = 1.4f, Sustain = 0.75f })
            .Drive(2f)
            .Room(decay: 0.6f, mix: 0.12f);
    }

    /// <summary>The wave set loose: a deep tonal sweep inside a big whoosh, in a room.</summary>
    public static SynthRecipe WaveCast()
    {
        return new SynthRecipe()
            .Add(new ToneLayer(Waveform.Saw, Curve.Exp(180f, 85f, 0.6f), Envelope.Perc(0.02f, 0.7f), gain: 0.6f)
            {
                Unison = 3,
                Detune = 25f,
                Filter = FilterMode.LowPass,
                Cutoff = Curve.Exp(3500f, 400f, 0.6f),
                Resonance = 1.3f,
            })
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(2600f, 380f, 0.6f), Envelope.Perc(0.015f, 0.65f), gain: 1f, resonance: 1.3f, seed: 421u)
            .Room(decay: 1f, mix: 0.2f);
    }

    /// <summary>The wave striking an enemy: an energy thump with a bright FM edge.</summary>
    public static SynthRecipe WaveHit(int variant)
    {
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(240f + (20f * variant), 110f, 0.08f), Envelope.Perc(0.001f, 0.14f), gain: 1f)
            .Fm(Curve.Const(660f + (40f * variant)), ratio: 2f, index: Curve.Exp(3f, 0.2f, 0.1f), Envelope.Perc(0.001f, 0.12f), gain: 0.5f);
    }

    /// <summary>The blade storm summoned: a steel ring and the whirl spinning up.</summary>
    public static SynthRecipe BladeCast()
    {
        var recipe = new SynthRecipe()
            .Fm(Curve.Const(1760f), ratio: 1.41f, index: Curve.Exp(2.2f, 0.4f, 0.3f), Envelope.Perc(0.002f, 0.45f), gain: 0.5f);
        // The whirl spins up: each pass of the blades comes sooner than the last.
        float start = 0f;
        for (int pass = 0; pass < 6; pass++)
        {
            recipe.Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Const(900f + (150f * pass)), Envelope.Perc(0.012f, 0.07f), gain: 0.35f + (0.1f * pass), start: start, resonance: 2f, seed: 431u + (uint)pass);
            start += 0.15f * MathF.Pow(0.8f, pass);
        }

        return recipe;
    }

    /// <summary>The blade storm at work: blades sweeping past ten times a second over a low hum; it loops.</summary>
    public static SynthRecipe BladeSpin()
    {
        const float length = 0.8f;
        const float pass = 0.08f;
        float sustain = length + SynthRecipe.LoopCrossfade + 0.05f;
        var recipe = SynthRecipe.Looped(length)
            .Add(new ToneLayer(Waveform.Saw, Curve.Const(92.5f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.25f)
            {
                Filter = FilterMode.LowPass,
                Cutoff = Curve.Const(500f),
            });
        int passes = (int)((length + SynthRecipe.LoopCrossfade) / pass) + 1;
        for (int i = 0; i < passes; i++)
        {
            recipe.Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(1600f, 1000f, 0.07f), Envelope.Perc(0.015f, 0.075f), gain: 1f, start: i * pass, resonance: 2.2f, seed: 441u + (uint)(i % 4));
        }

        return recipe;
    }

    /// <summary>A blade nicking an enemy: a short steel tick.</summary>
    public static SynthRecipe BladeHit(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(3800f), Envelope.Perc(0.0003f, 0.03f), gain: 0.8f, seed: 451u + (uint)variant)
            .Fm(Curve.Const(3100f + (240f * variant)), ratio: 1.41f, index: Curve.Exp(2f, 0.3f, 0.04f), Envelope.Perc(0.0005f, 0.06f), gain: 0.5f)
            .Tone(Waveform.Sine, Curve.Exp(200f, 110f, 0.03f), Envelope.Perc(0.001f, 0.04f), gain: 0.4f);
    }

    /// <summary>Time slowing: a bell gliding down an octave, doubled by its echo, over a reversed swell of air.</summary>
    public static SynthRecipe SlowCast()
    {
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(3000f, 600f, 0.4f), Envelope.Points((0.3f, 1f), (0.5f, 0f)), gain: 0.7f, resonance: 1.5f, seed: 461u)
            .Fm(Curve.Exp(1480f, 740f, 0.7f), ratio: 3.5f, index: Curve.Exp(2f, 0.4f, 0.7f), Envelope.Perc(0.005f, 0.8f), gain: 0.7f, start: 0.05f)
            .Tone(Waveform.Sine, Curve.Exp(740f, 370f, 0.7f), Envelope.Perc(0.005f, 0.7f), gain: 0.4f, start: 0.05f)
            .Echo(delay: 0.17f, feedback: 0.45f, mix: 0.45f);
    }

    /// <summary>The slow field's hum: a low fifth with a slow beat and a breath of wind, throbbing twice a second; it loops.</summary>
    public static SynthRecipe SlowHum()
    {
        const float length = 2f;
        float sustain = length + SynthRecipe.LoopCrossfade + 0.05f;
        var recipe = SynthRecipe.Looped(length)
            .Tone(Waveform.Sine, Curve.Const(110f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.6f)
            .Tone(Waveform.Sine, Curve.Const(110.5f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.4f)
            .Tone(Waveform.Triangle, Curve.Const(165f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.3f)
            .Tone(Waveform.Sine, Curve.Const(440f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.08f)
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Const(800f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.2f, resonance: 1.5f, seed: 471u);

        // The throb: a quiet tone swelling every half second (four to the loop, so it lines up with the seam).
        for (int i = 0; i < 5; i++)
        {
            recipe.Tone(Waveform.Sine, Curve.Const(220f), Envelope.Points((0.2f, 1f), (0.5f, 0f)), gain: 0.25f, start: i * 0.5f);
        }

        return recipe;
    }

    /// <summary>The arcane wall rising: a quick bright arpeggio of bells over a shimmering whoosh, in a room.</summary>
    public static SynthRecipe ArcaneCast()
    {
        var recipe = new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(500f, 4000f, 0.5f), Envelope.Hold(0.1f, 0.2f, 0.35f), gain: 0.5f, resonance: 1.5f, seed: 481u);
        string[] notes = { "C5", "E5", "G5", "C6", "E6" };
        for (int i = 0; i < notes.Length; i++)
        {
            recipe.Bell(0.05f * i, notes[i], decay: 0.6f, gain: 0.35f, ratio: 2f);
        }

        return recipe.Room(decay: 1.2f, mix: 0.25f, damping: 0.3f);
    }

    /// <summary>The arcane wall pushing an enemy: a deep magic "thoom".</summary>
    public static SynthRecipe ArcaneHit(int variant)
    {
        return new SynthRecipe()
            .Tone(Waveform.Sine, Curve.Exp(190f + (15f * variant), 95f, 0.1f), Envelope.Perc(0.002f, 0.16f), gain: 1f)
            .Fm(Curve.Const(570f + (45f * variant)), ratio: 1f, index: Curve.Exp(2.5f, 0.2f, 0.12f), Envelope.Perc(0.002f, 0.14f), gain: 0.5f)
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Const(1500f), Envelope.Perc(0.002f, 0.05f), gain: 0.3f, resonance: 1f, seed: 491u + (uint)variant);
    }
}
