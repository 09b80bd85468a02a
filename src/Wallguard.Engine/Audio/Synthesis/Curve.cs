using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A value that moves over a sound's time (seconds from the layer's start): a pitch sweep, a filter opening,
/// the depth of an FM tone. Frequencies sweep best with <see cref="Exp"/>, which moves by equal musical steps.
/// </summary>
public abstract class Curve
{
    public static implicit operator Curve(float value) => Const(value);

    public static Curve Const(float value) => new Constant(value);

    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, then holding.</summary>
    public static Curve Lin(float from, float to, float seconds) => new Segment(from, to, seconds, geometric: false);

    /// <summary>A sweep by a constant ratio per second (both ends above 0), then holding: how pitches and cut-offs glide.</summary>
    public static Curve Exp(float from, float to, float seconds) => new Segment(MathF.Max(from, 1e-4f), MathF.Max(to, 1e-4f), seconds, geometric: true);

    /// <summary>Straight lines through (time, value) points, holding the first before and the last after.</summary>
    public static Curve Points(params (float Time, float Value)[] points) => new Polyline(points);

    public abstract float At(float time);

    private sealed class Constant : Curve
    {
        private readonly float value;

        public Constant(float value)
        {
            this.value = value;
        }

        public override float At(float time) => value;
    }

    private sealed class Segment : Curve
    {
        private readonly float from;
        private readonly float to;
        private readonly float seconds;
        private readonly bool geometric;

        public Segment(float from, float to, float seconds, bool geometric)
        {
            this.from = from;
            this.to = to;
            this.seconds = MathF.Max(seconds, 1e-4f);
            this.geometric = geometric;
        }

        public override float At(float time)
        {
            float t = Math.Clamp(time / seconds, 0f, 1f);
            return geometric ? from * MathF.Pow(to / from, t) : from + ((to - from) * t);
        }
    }

    private sealed class Polyline : Curve
    {
        private readonly (float Time, float Value)[] points;

        public Polyline((float Time, float Value)[] points)
        {
            if (points.Length == 0)
            {
                throw new ArgumentException("a curve needs a point", nameof(points));
            }

            this.points = points;
        }

        public override float At(float time)
        {
            if (time <= points[0].Time)
            {
                return points[0].Value;
            }

            for (int i = 1; i < points.Length; i++)
            {
                if (time <= points[i].Time)
                {
                    var (t0, v0) = points[i - 1];
                    var (t1, v1) = points[i];
                    return t1 <= t0 ? v1 : v0 + ((v1 - v0) * (time - t0) / (t1 - t0));
                }
            }

            return points[^1].Value;
        }
    }
}
