namespace Wallguard.Battle.Skills;

/// <summary>
/// The slow field's spinning sigil: after a short delay it grows in and then turns slowly, while the runes on
/// it stay upright.
/// </summary>
public sealed class SlowDownEffAni : Component
{
    /// <summary>The runes kept upright as the sigil turns.</summary>
    public Transform[] Words { get; internal set; } = Array.Empty<Transform>();

    /// <summary>Scale added every frame while growing (a step per frame, not per second).</summary>
    public float ScaleSpeed { get; private set; } = 0.08f;

    /// <summary>Degrees per second.</summary>
    public float RotaSpeed { get; private set; } = 25f;

    public float Angle { get; private set; }

    /// <summary>Seconds before the sigil starts growing.</summary>
    public float Delate { get; private set; } = 0.05f;

    public float DelateCount { get; private set; }

    protected override void OnEnable()
    {
        DelateCount = 0f;
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    protected override void Update()
    {
        if (DelateCount < Delate)
        {
            DelateCount += Time.DeltaTime;
            return;
        }

        var scale = Transform.LocalScale;
        if (scale.X < 1f)
        {
            float grown = MathF.Min(1f, scale.X + ScaleSpeed);
            Transform.LocalScale = new Vector3(grown, grown, 1f);
        }

        Angle += RotaSpeed * Time.DeltaTime;
        Transform.LocalRotationZ = Angle;
        for (int i = 0; i < Words.Length; i++)
        {
            Words[i].RotationZ = 0f;
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (SlowDownEffAni)source;
        ScaleSpeed = other.ScaleSpeed;
        RotaSpeed = other.RotaSpeed;
        Delate = other.Delate;
    }
}
