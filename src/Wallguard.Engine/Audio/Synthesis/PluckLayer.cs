/*
 * Fits a self-decaying string model to the layer cycle: Begin fills the string with seeded noise,
 * and Next then draws samples from it, so Begin must run first.
 */
namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>A plucked string (see <see cref="PluckString"/>) as a layer: a bow's string, a harp, a twang.</summary>
public sealed class PluckLayer : SynthLayer
{
    private readonly uint seed;
    private PluckString? pluckString;
    private NoiseSource noise;

    public PluckLayer(float frequency, float decay, float brightness, Envelope envelope, float gain = 1f, float start = 0f, uint seed = 7)
        : base(envelope, gain, start)
    {
        Frequency = frequency;
        Decay = decay;
        Brightness = brightness;
        this.seed = seed;
    }

    public float Frequency { get; }

    /// <summary>Seconds to -60 dB.</summary>
    public float Decay { get; }

    public float Brightness { get; }

    protected override void Begin(int sampleRate)
    {
        noise = new NoiseSource(seed);
        // Sizing for a note 10% lower leaves the delay line spare room: 440 Hz at 44100 gives 115
        // slots for a period of about 100.
        pluckString = new PluckString(Frequency * 0.9f, sampleRate);
        pluckString.Pluck(Frequency, Decay, Brightness, 1f, sampleRate, ref noise);
    }

    /// <summary>
    /// Empty because pitch and decay are fixed at the pluck.
    /// </summary>
    protected override void Control(float time)
    {
    }

    protected override float Next() => pluckString!.Next();
}
