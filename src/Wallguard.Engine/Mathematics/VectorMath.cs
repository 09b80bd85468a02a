using System;
using System.Numerics;

namespace Wallguard.Engine.Mathematics;

/// <summary>Vector helpers with the conventions the game's geometry uses (degrees, zero for tiny vectors).</summary>
public static class VectorMath
{
    /// <summary>Vectors shorter than this count as zero when normalised or measured for an angle.</summary>
    public const float ZeroLength = 1e-5f;

    /// <summary>The unsigned angle between two vectors in degrees, 0 when either is shorter than <see cref="ZeroLength"/>.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        float cosine = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Mathf.Rad2Deg;
    }

    /// <summary>The unsigned angle between <paramref name="direction"/> and +x, negated when <paramref name="negative"/>.</summary>
    public static float SignedAngleFromRight(Vector3 direction, bool negative)
    {
        if (direction.Length() < ZeroLength)
        {
            return 0f;
        }

        float angle = Angle(direction, Vector3.UnitX);
        return negative ? -angle : angle;
    }

    /// <summary>The unit vector of <paramref name="v"/>, or zero when it is shorter than <see cref="ZeroLength"/>.</summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > ZeroLength ? v / length : Vector3.Zero;
    }

    public static Vector2 NormalizedOrZero(Vector2 v)
    {
        float length = v.Length();
        return length > ZeroLength ? v / length : Vector2.Zero;
    }

    /// <summary>Rotates a 2D vector counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
