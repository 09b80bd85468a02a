namespace Wallguard.Battle;

/// <summary>A debug-drawing hook: the last damage segment is handed to it; nothing in the game reads it back.</summary>
public sealed class GizmosManager : Component
{
    private static readonly SessionLocal<GizmosManager?> InstanceSlot = new();

    public static GizmosManager Instance
    {
        get
        {
            if (InstanceSlot.Value == null || InstanceSlot.Value.IsDestroyed)
            {
                InstanceSlot.Value = new GameObject("GizmosManager").AddComponent<GizmosManager>();
            }

            return InstanceSlot.Value;
        }
    }

    public Vector3 LastSegmentStart { get; private set; }

    public Vector3 LastSegmentEnd { get; private set; }

    public float LastSegmentRadius { get; private set; }

    /// <summary>Keeps the segment for the development tools' debug pass (kept as values: this runs every laser pulse).</summary>
    public void DrawAction(Vector3 start, Vector3 end, float radius)
    {
        LastSegmentStart = start;
        LastSegmentEnd = end;
        LastSegmentRadius = radius;
    }
}
