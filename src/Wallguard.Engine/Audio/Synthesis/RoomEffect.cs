namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>A room's tail mixed under the sound (see <see cref="Reverb"/>).</summary>
internal sealed class RoomEffect : PostEffect
{
    private readonly float decay;
    private readonly float mix;
    private readonly float damping;

    public RoomEffect(float decay, float mix, float damping)
    {
        this.decay = decay;
        this.mix = mix;
        this.damping = damping;
    }

    /// <summary>The tail is cut where it has fallen by about 40 dB.</summary>
    public override float Tail => decay * 0.7f;

    public override void Apply(float[] buffer, int sampleRate)
    {
        var room = new Reverb(decay, damping, sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += room.Process(buffer[i]) * mix;
        }
    }
}
