namespace Wallguard.Tutorial;

/// <summary>How a guide's hand picture stands about the point it shows: where its fingertip is and how it is turned.</summary>
public readonly struct HandPose
{
    public HandPose(Vector2 tipOffset, float rotation)
    {
        TipOffset = tipOffset;
        Rotation = rotation;
    }

    /// <summary>The fingertip, in UI units from the point the guide shows (its origin).</summary>
    public Vector2 TipOffset { get; }

    /// <summary>Degrees counterclockwise from the picture as drawn (the finger up and a little to the left).</summary>
    public float Rotation { get; }

    /// <summary>The fingertip on the point itself, the picture as drawn: a gesture played in place.</summary>
    public static HandPose OnThePoint => default;

    /// <summary>Part way from <paramref name="from"/> to <paramref name="to"/>, turning the short way round.</summary>
    public static HandPose Lerp(HandPose from, HandPose to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float turn = ((((to.Rotation - from.Rotation) % 360f) + 540f) % 360f) - 180f;
        return new HandPose(Vector2.Lerp(from.TipOffset, to.TipOffset, t), from.Rotation + (turn * t));
    }
}
