using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// What the wall's picture tells of its hit points: crack overlays by damage band, a red flash at every hit,
/// and a slow red pulse while it is about to fall (stopped when the stage ends).
/// </summary>
public sealed class WallLook : Component
{
    public const float HitFlashSeconds = 0.3f;

    /// <summary>How strongly the red covers the wall at the moment of a hit.</summary>
    public const float HitFlashStrength = 0.5f;

    public const float PulseSeconds = 0.9f;

    /// <summary>How strongly the red covers the wall at the top of a warning pulse.</summary>
    public const float PulseStrength = 0.35f;

    private static readonly Color Red = new(1f, 0.16f, 0.12f);

    private readonly SpriteRenderer[] renderers = new SpriteRenderer[WallDamageBands.Bands + 1];
    private float flashLeft;
    private float pulseTime;

    /// <summary>Crack overlays shown, 0 to <see cref="WallDamageBands.Bands"/>.</summary>
    public int band { get; private set; }

    public bool warning { get; private set; }

    /// <summary>The red over the wall now (its alpha how strong).</summary>
    public Color CurrentFlash => renderers[0].Flash;

    /// <summary>Shows <paramref name="fraction"/> of the hit points left; <paramref name="hit"/> flashes the wall.</summary>
    public void Show(float fraction, bool hit)
    {
        band = WallDamageBands.BandOf(fraction);
        bool wasWarning = warning;
        warning = WallDamageBands.IsWarning(fraction);
        if (warning && !wasWarning)
        {
            pulseTime = 0f;
        }

        for (int i = 1; i < renderers.Length; i++)
        {
            renderers[i].GameObject.SetActive(i <= band);
        }

        flashLeft = hit ? HitFlashSeconds : 0f;
        Apply();
    }

    /// <summary>The stage is over: the cracks stay until the next stage, the pulse stops.</summary>
    public void StopWarning()
    {
        warning = false;
        Apply();
    }

    /// <summary>The pictures the scene builder made; handed in as the wall is built.</summary>
    internal WallLookParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        renderers[0] = Parts.sprite;
        for (int i = 1; i < renderers.Length; i++)
        {
            renderers[i] = Parts.cracks[i - 1];
            renderers[i].GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (flashLeft <= 0f && !warning)
        {
            return;
        }

        float dt = Time.DeltaTime;
        flashLeft = MathF.Max(0f, flashLeft - dt);
        pulseTime += dt;
        Apply();
    }

    private void Apply()
    {
        float hit = HitFlashStrength * (flashLeft / HitFlashSeconds);
        float pulse = warning ? PulseStrength * 0.5f * (1f - MathF.Cos(pulseTime / PulseSeconds * 2f * MathF.PI)) : 0f;
        var flash = Red.WithAlpha(MathF.Max(hit, pulse));
        for (int i = 0; i < renderers.Length; i++)
        {
            renderers[i].Flash = flash;
        }
    }
}
