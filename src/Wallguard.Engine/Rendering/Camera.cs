using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Platform;

namespace Wallguard.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at its object's x and y: <see cref="OrthographicSize"/> is half the
/// visible height in units. Screen points are pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    private static readonly SessionLocal<Camera?> MainCameras = new();
    private bool isMain;

    /// <summary>The session's world camera.</summary>
    public static Camera? Main
    {
        get => MainCameras.Value;
        private set => MainCameras.Value = value;
    }

    public float OrthographicSize { get; set; } = 3.75f;

    /// <summary>Whether this is the world camera (<see cref="Main"/>, while it is active) rather than a UI camera.</summary>
    public bool IsMain
    {
        get => isMain;
        set
        {
            isMain = value;
            if (value && IsActiveAndEnabled)
            {
                Main = this;
            }
            else if (!value && Main == this)
            {
                Main = null;
            }
        }
    }

    public Color Background { get; set; } = new(0.45f, 0.7f, 0.9f);

    /// <summary>Screen pixels per unit at the current screen height.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    /// <summary>Half the visible width in units.</summary>
    public float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 eye = Transform.Position;
        float unitsPerPixel = 1f / PixelsPerUnit;
        return new Vector3(
            eye.X + ((screen.X - (Screen.Width * 0.5f)) * unitsPerPixel),
            eye.Y + ((screen.Y - (Screen.Height * 0.5f)) * unitsPerPixel),
            eye.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 eye = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            ((world.X - eye.X) * ppu) + (Screen.Width * 0.5f),
            ((world.Y - eye.Y) * ppu) + (Screen.Height * 0.5f),
            world.Z - eye.Z);
    }

    protected override void OnEnable()
    {
        if (IsMain)
        {
            Main = this;
        }
    }

    protected override void OnDisable()
    {
        if (Main == this)
        {
            Main = null;
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (Camera)source;
        OrthographicSize = other.OrthographicSize;
        Background = other.Background;
    }
}
