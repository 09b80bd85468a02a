namespace Wallguard.Templates.Battle;

/// <summary>
/// The box a puppet's pictures fill, in world units from its origin (y up), over its rest pose and every
/// moment of the animations asked for: what an enemy covers on the field while it stands and walks.
/// </summary>
public static class PuppetBounds
{
    /// <summary>The animations an enemy spends its time in; its attack swings a weapon or lunges, briefly.</summary>
    public static readonly string[] StandingAndWalking = { "idle", "run" };

    private const float SampleSeconds = 1f / 30f;

    public static Rect Of(ArmatureData data, string[] animations)
    {
        // Each part's picture is looked up once, not at every sampled moment.
        var sprites = new Sprite?[data.Parts.Count];
        var box = new Box();
        for (int i = 0; i < data.Parts.Count; i++)
        {
            var part = data.Parts[i];
            sprites[i] = part.SpritePath == null ? null : Sprites.Load(part.SpritePath, part.Pivot);
            Include(ref box, part, sprites[i], part.Rest);
        }

        for (int a = 0; a < animations.Length; a++)
        {
            var animation = data.FindAnimation(animations[a]);
            if (animation == null)
            {
                continue;
            }

            for (float time = 0f; time <= animation.Duration + (SampleSeconds * 0.5f); time += SampleSeconds)
            {
                for (int i = 0; i < data.Parts.Count; i++)
                {
                    var pose = data.Parts[i].Rest;
                    animation.ApplyTo(i, time, ref pose);
                    Include(ref box, data.Parts[i], sprites[i], pose);
                }
            }
        }

        return box.IsEmpty ? default : new Rect(box.MinX, box.MinY, box.MaxX - box.MinX, box.MaxY - box.MinY);
    }

    /// <summary>The four corners of the part's picture, turned and scaled about its pivot at the pose's point.</summary>
    private static void Include(ref Box box, ArmaturePartData part, Sprite? sprite, PartPose pose)
    {
        if (sprite == null || pose.Alpha <= 0f)
        {
            return;
        }

        var size = sprite.WorldSize;
        float left = -part.Pivot.X * size.X * pose.ScaleX;
        float right = (1f - part.Pivot.X) * size.X * pose.ScaleX;
        float bottom = -part.Pivot.Y * size.Y * pose.ScaleY;
        float top = (1f - part.Pivot.Y) * size.Y * pose.ScaleY;
        float turn = pose.Rotation * Mathf.Deg2Rad;
        float cos = MathF.Cos(turn);
        float sin = MathF.Sin(turn);
        box.Add(pose.X + (left * cos) - (bottom * sin), pose.Y + (left * sin) + (bottom * cos));
        box.Add(pose.X + (right * cos) - (bottom * sin), pose.Y + (right * sin) + (bottom * cos));
        box.Add(pose.X + (left * cos) - (top * sin), pose.Y + (left * sin) + (top * cos));
        box.Add(pose.X + (right * cos) - (top * sin), pose.Y + (right * sin) + (top * cos));
    }

    private struct Box
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
        private bool any;

        public readonly bool IsEmpty => !any;

        public void Add(float x, float y)
        {
            if (!any)
            {
                MinX = MaxX = x;
                MinY = MaxY = y;
                any = true;
                return;
            }

            MinX = MathF.Min(MinX, x);
            MaxX = MathF.Max(MaxX, x);
            MinY = MathF.Min(MinY, y);
            MaxY = MathF.Max(MaxY, y);
        }
    }
}
