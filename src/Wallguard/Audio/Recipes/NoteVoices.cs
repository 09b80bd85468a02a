using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio.Recipes;

/// <summary>The tuned voices the jingles and chimes are written with: a brass note, a bell, a soft mallet.</summary>
public static class NoteVoices
{
    /// <summary>
    /// A brass note: three detuned saws through a low-pass that opens as the note swells and settles (the
    /// "bwah" of a horn), a small scoop up into the pitch, a late vibrato.
    /// </summary>
    public static SynthRecipe Brass(this SynthRecipe recipe, float start, string note, float length, float gain, float brightness = 1f)
    {
        float hz = Pitch.Hz(note);
        float attack = 0.05f;
        return recipe.Add(new ToneLayer(
            Waveform.Saw,
            Curve.Points((0f, hz * 0.97f), (0.06f, hz)),
            Envelope.Hold(attack, MathF.Max(0f, length - attack), 0.35f),
            gain,
            start)
        {
            Unison = 3,
            Detune = 14f,
            VibratoRate = 5.2f,
            VibratoDepth = length > 0.4f ? 0.12f : 0f,
            Filter = FilterMode.LowPass,
            Cutoff = Curve.Points((0f, 300f * brightness), (0.07f, 2600f * brightness), (0.3f, 1500f * brightness), (length + 0.3f, 700f * brightness)),
            Resonance = 0.9f,
        });
    }

    /// <summary>A bell: FM with an inharmonic ratio whose brightness dies faster than its ring.</summary>
    public static SynthRecipe Bell(this SynthRecipe recipe, float start, string note, float decay, float gain, float ratio = 3.5f)
    {
        float hz = Pitch.Hz(note);
        return recipe
            .Fm(Curve.Const(hz), ratio, Curve.Exp(2.4f, 0.3f, decay * 0.5f), Envelope.Perc(0.001f, decay), gain, start)
            .Tone(Waveform.Sine, Curve.Const(hz * 2f), Envelope.Perc(0.001f, decay * 0.4f), gain * 0.25f, start);
    }

    /// <summary>A soft mallet (a marimba-like bar): a sine with its fourth-harmonic partial, quick to die.</summary>
    public static SynthRecipe Mallet(this SynthRecipe recipe, float start, string note, float decay, float gain)
    {
        float hz = Pitch.Hz(note);
        return recipe
            .Tone(Waveform.Sine, Curve.Const(hz), Envelope.Perc(0.002f, decay), gain, start)
            .Tone(Waveform.Sine, Curve.Const(hz * 3.99f), Envelope.Perc(0.001f, decay * 0.25f), gain * 0.3f, start);
    }
}
