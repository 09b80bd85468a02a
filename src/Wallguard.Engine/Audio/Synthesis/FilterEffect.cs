/*
 * Runs a rendered buffer in place through one filter, tuned once before the loop because cutoff
 * and resonance are fixed for the whole sound.
 */
namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>A fixed filter over the whole sound.</summary>
internal sealed class FilterEffect : PostEffect
{
    private readonly FilterMode mode;
    private readonly float cutoff;
    private readonly float resonance;

    public FilterEffect(FilterMode mode, float cutoff, float resonance)
    {
        this.mode = mode;
        this.cutoff = cutoff;
        this.resonance = resonance;
    }

    public override void Apply(float[] buffer, int sampleRate)
    {
        // Starts from zeroed state on each call, so no ringing carries over from an earlier
        // buffer.
        var filter = default(StateVariableFilter);
        filter.Tune(cutoff, resonance, sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i], mode);
        }
    }
}
