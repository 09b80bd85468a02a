namespace Wallguard.Battle;

/// <summary>One alpha value, driven by an animation, applied to every sprite under an object (the arrows on the crossbow).</summary>
public sealed class SpriteAlphaGroup : Component
{
    private readonly List<SpriteRenderer> spriteRendererArray = new();

    public float alphaRecord { get; private set; } = 1f;

    /// <summary>The animated alpha.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Collects the sprites of the object and its active children anew and applies the alpha to them.</summary>
    public void UpdateSpriteRendererArray()
    {
        spriteRendererArray.Clear();
        GameObject.GetComponentsInChildren(spriteRendererArray);
        ApplyAlpha();
    }

    protected override void Awake() => UpdateSpriteRendererArray();

    protected override void Update()
    {
        if (Alpha != alphaRecord)
        {
            ApplyAlpha();
        }
    }

    private void ApplyAlpha()
    {
        alphaRecord = Alpha;
        for (int i = 0; i < spriteRendererArray.Count; i++)
        {
            var renderer = spriteRendererArray[i];
            renderer.Color = renderer.Color.WithAlpha(Alpha);
        }
    }
}
