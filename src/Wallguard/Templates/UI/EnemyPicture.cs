using Wallguard.Templates.Battle;

namespace Wallguard.Templates.UI;

/// <summary>
/// An enemy's battle puppet rebuilt from interface pictures: one picture per part in draw order, placed in its
/// rest pose and moved by the puppet's idle animation through an animator. World units become 100 UI units.
/// </summary>
public static class EnemyPicture
{
    private const string IdleAnimation = "idle";
    private const float UnitsToPixels = 100f;
    private const string ShadowSprite = "Art/Enemies/shadow.svg";

    /// <summary>
    /// The picture of <paramref name="art"/>: its feet on <paramref name="feet"/> (from the picture's own origin),
    /// centred across it and scaled to fit <paramref name="box"/>, never more than <paramref name="maxScale"/> times.
    /// </summary>
    public static GameObject Build(EnemyArt art, Vector2 feet, Vector2 box, float maxScale)
    {
        var root = new GameObject("enemy_ui", null, isUI: true);
        root.RectTransform!.SetAnchor(UiFactory.Center);
        var model = UiFactory.Node(root.Transform, "model", UiFactory.Center, feet, Vector2.Zero);
        var data = ArmatureLibrary.Load(art.Armature);
        if (data == null)
        {
            return root;
        }

        AddShadow(model.Transform, art.ShadowWidth);

        // The rest pose's extent in UI units (rotations left out): enough to fit the puppet in its box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var parts = PartsInDrawOrder(data);
        for (int i = 0; i < parts.Count; i++)
        {
            if (AddPart(model.Transform, parts[i]) is { } extent)
            {
                min = Vector2.Min(min, new Vector2(extent.X, extent.Y));
                max = Vector2.Max(max, new Vector2(extent.Z, extent.W));
            }
        }

        var size = max - min;
        if (size.X > 0f && size.Y > 0f)
        {
            float scale = MathF.Min(maxScale, MathF.Min(box.X / size.X, box.Y / size.Y));
            model.Transform.LocalScale = new Vector3(scale, scale, 1f);
            model.RectTransform!.AnchoredPosition = feet - new Vector2((min.X + max.X) * 0.5f * scale, 0f);
        }

        var idle = data.FindAnimation(IdleAnimation) ?? (data.Animations.Count > 0 ? data.Animations[0] : null);
        if (idle != null)
        {
            model.AddComponent<Animator>().Controller = Controller(data, idle);
        }

        return root;
    }

    private static void AddShadow(Transform model, float width)
    {
        var sprite = Sprites.Load(ShadowSprite);
        if (sprite == null)
        {
            return;
        }

        float height = sprite.Height * (width * UnitsToPixels / sprite.Width);
        var shadow = UiFactory.Node(model, "shadow", UiFactory.Center, Vector2.Zero, new Vector2(width * UnitsToPixels, height)).AddComponent<Image>();
        shadow.Sprite = sprite;
        shadow.RaycastTarget = false;
    }

    /// <summary>The picture of one part in its rest pose; returns its extent (left, bottom, right, top), none for an anchor.</summary>
    private static Vector4? AddPart(Transform model, ArmaturePartData part)
    {
        if (part.SpritePath == null || Sprites.Load(part.SpritePath, part.Pivot) is not { } sprite)
        {
            return null;
        }

        var rest = part.Rest;
        var node = new GameObject(part.Name, model, isUI: true);
        var rect = node.RectTransform!;
        rect.SetAnchor(UiFactory.Center);
        rect.Pivot = part.Pivot;
        rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        rect.LocalPosition = new Vector3(rest.X * UnitsToPixels, rest.Y * UnitsToPixels, 0f);
        rect.LocalRotationZ = rest.Rotation;
        rect.LocalScale = new Vector3(rest.ScaleX, rest.ScaleY, 1f);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Color = Color.White.WithAlpha(rest.Alpha);

        float width = sprite.Width * MathF.Abs(rest.ScaleX);
        float height = sprite.Height * MathF.Abs(rest.ScaleY);
        float left = (rest.X * UnitsToPixels) - (part.Pivot.X * width);
        float bottom = (rest.Y * UnitsToPixels) - (part.Pivot.Y * height);
        return new Vector4(left, bottom, left + width, bottom + height);
    }

    /// <summary>Parts draw in ascending order, ties in listing order; interface pictures draw in sibling order.</summary>
    private static List<ArmaturePartData> PartsInDrawOrder(ArmatureData data)
    {
        var parts = new List<ArmaturePartData>(data.Parts);
        var index = new Dictionary<ArmaturePartData, int>();
        for (int i = 0; i < parts.Count; i++)
        {
            index[parts[i]] = i;
        }

        parts.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : index[a].CompareTo(index[b]));
        return parts;
    }

    /// <summary>The idle animation as an animator clip on the part pictures, positions in UI units.</summary>
    private static AnimatorController Controller(ArmatureData data, ArmatureAnimationData animation)
    {
        var clip = new AnimationClip(animation.Name, animation.Duration, loop: animation.PlayTimes == 0);
        for (int t = 0; t < animation.Tracks.Count; t++)
        {
            var track = animation.Tracks[t];
            var part = data.Parts[track.PartIndex];
            if (part.SpritePath == null)
            {
                continue;
            }

            for (int p = 0; p < track.Properties.Length; p++)
            {
                if (track.Properties[p] is { } keys)
                {
                    var (property, factor) = Target((PartProperty)p);
                    clip.Track(part.Name, property, Scaled(keys.Keys, factor));
                }
            }
        }

        var controller = new AnimatorController(data.Name + "_ui");
        controller.AddState(animation.Name, clip);
        return controller;
    }

    private static (AnimatedProperty Property, float Factor) Target(PartProperty property) => property switch
    {
        PartProperty.X => (AnimatedProperty.PositionX, UnitsToPixels),
        PartProperty.Y => (AnimatedProperty.PositionY, UnitsToPixels),
        PartProperty.Rotation => (AnimatedProperty.RotationZ, 1f),
        PartProperty.ScaleX => (AnimatedProperty.ScaleX, 1f),
        PartProperty.ScaleY => (AnimatedProperty.ScaleY, 1f),
        _ => (AnimatedProperty.Alpha, 1f),
    };

    private static Keyframe[] Scaled(Keyframe[] keys, float factor)
    {
        var scaled = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            scaled[i] = new Keyframe(keys[i].Time, keys[i].Value * factor, keys[i].Ease);
        }

        return scaled;
    }
}
