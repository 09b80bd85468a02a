using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>The five skills that act at a tap: each has its cast, and the sound of its work (flames, beam, bolts, missiles, slashes) and of its hits.</summary>
public static class ImmediateSkillRecipes
{
    /// <summary>Fire's ignition: a "fwoomp" (noise whose band rises as the gas catches), a low roar and first crackle.</summary>
    public static SynthRecipe FireCast()
    {
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(250f, 2400f, 0.18f), Envelope.Hold(0.04f, 0.12f, 0.35f), gain: 1f, resonance: 1.2f, seed: 201u)
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(200f, 600f, 0.2f), Envelope.Hold(0.03f, 0.15f, 0.3f), gain: 0.8f, seed: 202u)
            .Add(new CrackleLayer(Curve.Exp(40f, 300f, 0.3f), Curve.Const(3500f), Envelope.Hold(0.05f, 0.2f, 0.25f), gain: 0.5f, seed: 203u))
            .Drive(1.5f);
    }

    /// <summary>One flame leaving the crossbow: a short breathy whoosh.</summary>
    public static SynthRecipe FireFlame(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Points((0f, 700f), (0.06f, 1700f + (150f * variant)), (0.22f, 600f)), Envelope.Perc(0.02f, 0.2f), gain: 1f, resonance: 1.5f, seed: 211u + (uint)variant)
            .Add(new CrackleLayer(Curve.Const(120f), Curve.Const(4000f), Envelope.Perc(0.01f, 0.18f), gain: 0.3f, seed: 212u + (uint)variant));
    }

    /// <summary>A flame on an enemy: a sizzle, high hiss with dense crackle.</summary>
    public static SynthRecipe FireHit(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Exp(2200f, 3400f, 0.12f), Envelope.Perc(0.004f, 0.15f), gain: 0.5f, resonance: 1.2f, seed: 221u + (uint)variant)
            .Add(new CrackleLayer(Curve.Exp(900f, 200f, 0.15f), Curve.Const(2400f), Envelope.Perc(0.002f, 0.16f), gain: 1f, seed: 222u + (uint)variant))
            .LowPass(6000f);
    }

    /// <summary>The laser charging: a rising whine and a buzzing band sweeping up, snapping into the beam.</summary>
    public static SynthRecipe LaserCast()
    {
        return new SynthRecipe()
            .Add(new ToneLayer(Waveform.Saw, Curve.Exp(110f, 220f, 0.35f), Envelope.Hold(0.02f, 0.3f, 0.12f), gain: 0.7f)
            {
                Unison = 2,
                Detune = 20f,
                Filter = FilterMode.BandPass,
                Cutoff = Curve.Exp(300f, 3200f, 0.35f),
                Resonance = 3f,
            })
            .Tone(Waveform.Sine, Curve.Exp(420f, 1700f, 0.35f), Envelope.Hold(0.05f, 0.27f, 0.08f), gain: 0.35f)
            .Fm(Curve.Const(880f), ratio: 1.5f, index: Curve.Exp(4f, 0.2f, 0.1f), Envelope.Perc(0.001f, 0.15f), gain: 0.5f, start: 0.33f);
    }

    /// <summary>The beam while it burns: a steady electric hum (two saws beating, filtered) with a fizz; it loops.</summary>
    public static SynthRecipe LaserBeam()
    {
        const float length = 1f;
        float sustain = length + SynthRecipe.LoopCrossfade + 0.05f;
        return SynthRecipe.Looped(length)
            .Add(new ToneLayer(Waveform.Saw, Curve.Const(110f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.7f)
            {
                Unison = 2,
                Detune = 8f,
                Filter = FilterMode.LowPass,
                Cutoff = Curve.Const(1400f),
                Resonance = 1.5f,
            })
            .Tone(Waveform.Sine, Curve.Const(220f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.4f)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(5000f), Envelope.Hold(0.01f, sustain, 0.01f), gain: 0.25f, resonance: 1.2f, seed: 231u);
    }

    /// <summary>The beam burning an enemy: a short zap.</summary>
    public static SynthRecipe LaserHit(int variant)
    {
        return new SynthRecipe()
            .Fm(Curve.Exp(1300f + (120f * variant), 700f, 0.06f), ratio: 1.5f, index: Curve.Exp(5f, 0.5f, 0.06f), Envelope.Perc(0.001f, 0.07f), gain: 0.8f)
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(3500f), Envelope.Perc(0.001f, 0.04f), gain: 0.4f, seed: 241u + (uint)variant);
    }

    /// <summary>Lightning gathering: crackle thickening with a rising buzz, then a bright snap.</summary>
    public static SynthRecipe LightningCast()
    {
        return new SynthRecipe()
            .Add(new CrackleLayer(Curve.Exp(60f, 1400f, 0.4f), Curve.Exp(2000f, 5000f, 0.4f), Envelope.Hold(0.05f, 0.3f, 0.15f), gain: 1f, seed: 251u) { Resonance = 1.2f })
            .Add(new ToneLayer(Waveform.Square, Curve.Exp(60f, 120f, 0.4f), Envelope.Hold(0.1f, 0.25f, 0.1f), gain: 0.35f)
            {
                Filter = FilterMode.LowPass,
                Cutoff = Curve.Exp(400f, 2500f, 0.4f),
            })
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(2000f), Envelope.Perc(0.0005f, 0.06f), gain: 0.6f, start: 0.38f, seed: 252u);
    }

    /// <summary>A bolt striking: the thunder crack (a fierce broadband snap with sizzle) and a rumble rolling after it.</summary>
    public static SynthRecipe LightningStrike(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(700f), Envelope.Bent(0.0005f, 0.14f, 0.7f), gain: 1f, seed: 261u + (uint)variant)
            .Add(new CrackleLayer(Curve.Exp(3000f, 100f, 0.2f), Curve.Const(4500f), Envelope.Perc(0.001f, 0.22f), gain: 0.7f, seed: 262u + (uint)variant) { Resonance = 1f })
            .Noise(NoiseColor.Brown, FilterMode.LowPass, Curve.Exp(500f, 120f, 0.8f), Envelope.Bent(0.02f, 0.9f, 1.3f), gain: 0.9f, seed: 263u + (uint)variant)
            .Drive(2f);
    }

    /// <summary>The tracers locking on: three quick rising blips.</summary>
    public static SynthRecipe TracerCast()
    {
        var recipe = new SynthRecipe();
        string[] notes = { "E6", "A6", "E7" };
        for (int i = 0; i < notes.Length; i++)
        {
            recipe.Add(new ToneLayer(Waveform.Square, Curve.Const(Pitch.Hz(notes[i])), Envelope.Perc(0.002f, 0.07f), gain: 0.5f, start: 0.07f * i)
            {
                Filter = FilterMode.LowPass,
                Cutoff = Curve.Const(3500f),
            });
        }

        return recipe.Echo(delay: 0.09f, feedback: 0.3f, mix: 0.3f);
    }

    /// <summary>One missile away: a "fwip" of air and a chirp falling as it turns.</summary>
    public static SynthRecipe TracerLaunch(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Exp(2400f, 800f, 0.1f), Envelope.Perc(0.003f, 0.1f), gain: 1f, resonance: 2f, seed: 271u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(1000f + (90f * variant), 480f, 0.08f), Envelope.Perc(0.002f, 0.08f), gain: 0.4f);
    }

    /// <summary>A missile's hit: a small pop and puff.</summary>
    public static SynthRecipe TracerHit(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.LowPass, Curve.Exp(4000f, 400f, 0.15f), Envelope.Bent(0.001f, 0.17f, 1.2f), gain: 1f, seed: 281u + (uint)variant)
            .Tone(Waveform.Sine, Curve.Exp(170f, 60f, 0.08f), Envelope.Perc(0.001f, 0.12f), gain: 0.8f)
            .Drive(1.8f);
    }

    /// <summary>The blade drawn: a bright metallic "shing" that rings.</summary>
    public static SynthRecipe SlashCast()
    {
        return new SynthRecipe()
            .Fm(Curve.Const(1760f), ratio: 1.41f, index: Curve.Exp(2.2f, 0.5f, 0.3f), Envelope.Perc(0.002f, 0.6f), gain: 0.6f)
            .Fm(Curve.Const(2640f), ratio: 2.1f, index: Curve.Exp(1.3f, 0.2f, 0.2f), Envelope.Perc(0.002f, 0.35f), gain: 0.25f)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Exp(1500f, 4500f, 0.12f), Envelope.Perc(0.03f, 0.15f), gain: 0.5f, resonance: 1.2f, seed: 291u)
            .Room(decay: 0.8f, mix: 0.2f, damping: 0.2f);
    }

    /// <summary>A slash through the air: a swoosh whose band rises and falls with the swing.</summary>
    public static SynthRecipe SlashSwing(int variant)
    {
        float shift = 1f + (0.08f * variant);
        return new SynthRecipe()
            .Noise(NoiseColor.Pink, FilterMode.BandPass, Curve.Points((0f, 500f * shift), (0.08f, 2200f * shift), (0.25f, 800f * shift)), Envelope.Points((0.09f, 1f), (0.27f, 0f)), gain: 1f, resonance: 2.2f, seed: 301u + (uint)variant)
            .Noise(NoiseColor.White, FilterMode.BandPass, Curve.Const(3500f), Envelope.Points((0.08f, 1f), (0.15f, 0f)), gain: 0.2f, resonance: 1.5f, seed: 302u + (uint)variant);
    }

    /// <summary>A slash cutting: a sharp short cut with a tick of steel.</summary>
    public static SynthRecipe SlashHit(int variant)
    {
        return new SynthRecipe()
            .Noise(NoiseColor.White, FilterMode.HighPass, Curve.Const(2800f), Envelope.Perc(0.0005f, 0.06f), gain: 1f, seed: 311u + (uint)variant)
            .Fm(Curve.Const(2900f + (200f * variant)), ratio: 1.41f, index: Curve.Exp(2f, 0.3f, 0.05f), Envelope.Perc(0.0005f, 0.08f), gain: 0.4f)
            .Tone(Waveform.Sine, Curve.Exp(220f, 120f, 0.04f), Envelope.Perc(0.001f, 0.05f), gain: 0.5f);
    }
}
