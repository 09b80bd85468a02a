using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Timing;

namespace Wallguard.Engine.Rendering;

/// <summary>A fading streak behind a moving object: the positions of the last <see cref="Lifetime"/> seconds, drawn as a tapering band.</summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 24;
    private readonly Vector2[] points = new Vector2[Capacity];
    private readonly float[] stamps = new float[Capacity];
    private int head;
    private int count;

    /// <summary>Seconds a point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.15f;

    public float StartWidth { get; set; } = 0.06f;

    public float EndWidth { get; set; }

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Distance the object must move before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public int PointCount => count;

    /// <summary>Forgets every point, so no streak is drawn from the previous position.</summary>
    public void Clear()
    {
        count = 0;
        head = 0;
    }

    /// <summary>The <paramref name="index"/>-th point from the newest (0) to the oldest.</summary>
    public Vector2 GetPoint(int index) => points[(head - 1 - index + Capacity) % Capacity];

    /// <summary>Age of the point as a fraction of the lifetime (0 new, 1 gone).</summary>
    public float GetAge(int index) => Mathf.Clamp01((Time.GameTime - stamps[(head - 1 - index + Capacity) % Capacity]) / Lifetime);

    internal override void AnimationPhase()
    {
        float now = Time.GameTime;
        while (count > 0 && now - stamps[(head - count + Capacity) % Capacity] > Lifetime)
        {
            count--;
        }

        var position = Transform.Position.XY();
        if (count > 0 && Vector2.DistanceSquared(position, GetPoint(0)) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        points[head] = position;
        stamps[head] = now;
        head = (head + 1) % Capacity;
        if (count < Capacity)
        {
            count++;
        }
    }

    protected override void OnEnable() => Clear();

    protected override void CopyFrom(Component source)
    {
        base.CopyFrom(source);
        var other = (TrailRenderer)source;
        Lifetime = other.Lifetime;
        StartWidth = other.StartWidth;
        EndWidth = other.EndWidth;
        EndColor = other.EndColor;
        MinVertexDistance = other.MinVertexDistance;
    }
}
