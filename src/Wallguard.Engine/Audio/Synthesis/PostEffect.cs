namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>A treatment of a whole rendered sound, applied in the recipe's order after its layers are summed.</summary>
internal abstract class PostEffect
{
    /// <summary>Seconds the effect rings on after the layers end.</summary>
    public virtual float Tail => 0f;

    public abstract void Apply(float[] buffer, int sampleRate);
}
