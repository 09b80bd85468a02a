namespace Wallguard.Engine.Audio;

/// <summary>How one sound is made: its length is known before it is rendered, so voices can be counted without the samples.</summary>
public interface ISoundRecipe
{
    /// <summary>Seconds of the rendered clip.</summary>
    float Length { get; }

    /// <summary>Renders the mono samples (about -1 to 1) at <paramref name="sampleRate"/>.</summary>
    float[] Render(int sampleRate);
}
