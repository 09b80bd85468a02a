using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// The loudness of a layer over its time: it starts from silence and ends in silence at <see cref="Length"/>
/// (a short taper closes every shape), so a layer never clicks in or out.
/// </summary>
public abstract class Envelope
{
    /// <summary>The last moments of every envelope fall linearly to exactly 0 over this long.</summary>
    private const float Taper = 0.004f;

    /// <summary>ln(1000): an exponential decay that reaches -60 dB at its decay time.</summary>
    private const float SixtyDecibels = 6.9078f;

    protected Envelope(float length)
    {
        Length = MathF.Max(length, Taper);
    }

    /// <summary>Seconds until it is silent for good.</summary>
    public float Length { get; }

    /// <summary>A strike: up in <paramref name="attack"/>, then dying away to -60 dB over <paramref name="decay"/> (a pluck, a hit).</summary>
    public static Envelope Perc(float attack, float decay) => new Shaped(attack, 0f, decay, 1f);

    /// <summary>Up in <paramref name="attack"/>, held for <paramref name="hold"/>, then dying away over <paramref name="release"/> (a blown note, a hum).</summary>
    public static Envelope Hold(float attack, float hold, float release) => new Shaped(attack, hold, release, 1f);

    /// <summary>
    /// As <see cref="Perc"/> but the decay is bent: above 1 it stays full longer before it falls (a boom's body),
    /// below 1 it drops faster at first (a snap).
    /// </summary>
    public static Envelope Bent(float attack, float decay, float bend) => new Shaped(attack, 0f, decay, bend);

    /// <summary>Straight lines through (time, level) points from 0 at the start; the last point's time is the end.</summary>
    public static Envelope Points(params (float Time, float Level)[] points) => new Polyline(points);

    /// <summary>The level (0 … 1) at <paramref name="time"/> seconds.</summary>
    public float At(float time)
    {
        if (time <= 0f || time >= Length)
        {
            return 0f;
        }

        float level = Shape(time);
        float left = Length - time;
        return left < Taper ? level * (left / Taper) : level;
    }

    protected abstract float Shape(float time);

    private sealed class Shaped : Envelope
    {
        private readonly float attack;
        private readonly float hold;
        private readonly float decay;
        private readonly float bend;

        public Shaped(float attack, float hold, float decay, float bend)
            : base(MathF.Max(attack, 0.0005f) + hold + decay)
        {
            this.attack = MathF.Max(attack, 0.0005f);
            this.hold = hold;
            this.decay = MathF.Max(decay, 0.001f);
            this.bend = bend;
        }

        protected override float Shape(float time)
        {
            if (time < attack)
            {
                // A quarter sine: a rounded onset without the thump of a linear ramp's corner.
                return MathF.Sin(time / attack * MathF.PI * 0.5f);
            }

            float into = time - attack - hold;
            if (into <= 0f)
            {
                return 1f;
            }

            float x = into / decay;
            return MathF.Exp(-SixtyDecibels * MathF.Pow(x, bend));
        }
    }

    private sealed class Polyline : Envelope
    {
        private readonly Curve curve;

        public Polyline((float Time, float Level)[] points)
            : base(points.Length == 0 ? 0f : points[^1].Time)
        {
            var withStart = new (float Time, float Value)[points.Length + 1];
            withStart[0] = (0f, 0f);
            for (int i = 0; i < points.Length; i++)
            {
                withStart[i + 1] = (points[i].Time, points[i].Level);
            }

            curve = Curve.Points(withStart);
        }

        protected override float Shape(float time) => curve.At(time);
    }
}
