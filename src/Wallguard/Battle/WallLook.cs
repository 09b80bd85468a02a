using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// What the wall's picture tells of its hit points: crack overlays by damage band, a red flash at a hit, and
/// a slow red pulse while it is about to fall (stopped when the stage ends). The wall covers a large part of
/// the screen, so it never flashes more than three times a second however fast it is struck: a hit within
/// <see cref="MinFlashGap"/> of the last flash's start adds no flash. Both run on screen time, so the game's
/// speed does not quicken them. With the player's calmer flashes a hit brings up a steady tint that stays
/// while the wall is being struck, and the warning is a still tint instead of a pulse.
/// </summary>
public sealed class WallLook : Component
{
    public const float HitFlashSeconds = 0.3f;

    /// <summary>How strongly the red covers the wall at the moment of a hit.</summary>
    public const float HitFlashStrength = 0.5f;

    public const float PulseSeconds = 0.9f;

    /// <summary>How strongly the red covers the wall at the top of a warning pulse.</summary>
    public const float PulseStrength = 0.35f;

    /// <summary>Seconds from one flash's start before a hit may flash again: at most three flashes a second.</summary>
    public const float MinFlashGap = 0.35f;

    /// <summary>Calmer flashes: how strongly the steady tint covers the wall while it is struck.</summary>
    public const float SteadyTintStrength = 0.22f;

    /// <summary>Calmer flashes: how long the steady tint stays after the last hit.</summary>
    public const float SteadyTintSeconds = 1.5f;

    /// <summary>Calmer flashes: how fast the tint comes and goes, in strength a second (a slow change, no flash).</summary>
    public const float SteadyTintRate = 0.5f;

    /// <summary>Calmer flashes: the still warning's strength.</summary>
    public const float StillWarningStrength = 0.3f;

    private static readonly Color Red = new(1f, 0.16f, 0.12f);

    private readonly SpriteRenderer[] renderers = new SpriteRenderer[WallDamageBands.Bands + 1];
    private float flashLeft;
    private float pulseTime;
    private float sinceFlash = MinFlashGap;
    private float steadyLeft;
    private float steady;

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

        if (hit && sinceFlash >= MinFlashGap)
        {
            flashLeft = HitFlashSeconds;
            sinceFlash = 0f;
        }
        else if (!hit)
        {
            flashLeft = 0f;
            steady = 0f;
        }

        steadyLeft = hit ? SteadyTintSeconds : 0f;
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
        float dt = Time.ScreenDeltaTime;
        sinceFlash += dt;
        if (flashLeft <= 0f && !warning && steadyLeft <= 0f && steady <= 0f)
        {
            return;
        }

        flashLeft = MathF.Max(0f, flashLeft - dt);
        steadyLeft = MathF.Max(0f, steadyLeft - dt);
        float goal = steadyLeft > 0f ? SteadyTintStrength : 0f;
        steady = goal > steady ? MathF.Min(goal, steady + (SteadyTintRate * dt)) : MathF.Max(goal, steady - (SteadyTintRate * dt));
        pulseTime += dt;
        Apply();
    }

    private void Apply()
    {
        Color flash;
        if (PlayOptions.Current.CalmFlashes)
        {
            flash = Red.WithAlpha(MathF.Max(steady, warning ? StillWarningStrength : 0f));
        }
        else
        {
            float hit = HitFlashStrength * (flashLeft / HitFlashSeconds);
            float pulse = warning ? PulseStrength * 0.5f * (1f - MathF.Cos(pulseTime / PulseSeconds * 2f * MathF.PI)) : 0f;
            flash = Red.WithAlpha(MathF.Max(hit, pulse));
        }

        for (int i = 0; i < renderers.Length; i++)
        {
            renderers[i].Flash = flash;
        }
    }
}
