using System;
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Input;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Rendering;

namespace Wallguard.Engine.Hosting;

/// <summary>
/// Runs a world without a window: every frame advances the clock by <see cref="DeltaTime"/> through a
/// <see cref="FrameDriver"/>, with a test's scripted pointer or any other pointer source. Tests drive the whole
/// game through it. Screen positions are pixels with the origin at the bottom left, on a <see cref="Screen"/> of the given size.
/// </summary>
public sealed class HeadlessHost
{
    private readonly DrawListBuilder builder = new();
    private readonly ScriptedPointer script = new();

    /// <summary>A host with a world of its own on a screen of the given size (tests of the engine without the game).</summary>
    public HeadlessHost(int screenWidth, int screenHeight, float deltaTime = 1f / 60f, HeadlessPlatformServices? platform = null)
        : this(new FrameDriver(World.Create()), deltaTime, platform)
    {
        Screen.SetSize(screenWidth, screenHeight);
    }

    /// <summary>A host that steps the world of <paramref name="driver"/> (a game session's) with the scripted pointer.</summary>
    public HeadlessHost(FrameDriver driver, float deltaTime = 1f / 60f, HeadlessPlatformServices? platform = null)
    {
        Driver = driver;
        driver.Source = script;
        DeltaTime = deltaTime;
        Platform = platform ?? new HeadlessPlatformServices();
        Application.Platform = Platform;
    }

    public FrameDriver Driver { get; }

    public World World => Driver.World;

    public HeadlessPlatformServices Platform { get; }

    /// <summary>Seconds each frame advances the clock.</summary>
    public float DeltaTime { get; set; }

    public DrawList DrawList { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Driver.Step(DeltaTime);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(0, (int)MathF.Round(seconds / DeltaTime)));

    /// <summary>Runs frames until the condition holds (tested before each frame) or the time is up; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / DeltaTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>
    /// Lets <paramref name="source"/> (a bot) drive the pointer until the condition holds or the time is up, then
    /// hands the pointer back to the script; says whether the condition held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, IPointerSource source)
    {
        Driver.Source = source;
        try
        {
            return RunUntil(condition, maxSeconds);
        }
        finally
        {
            Driver.Source = script;
        }
    }

    /// <summary>Puts the pointer down at a screen point; it stays down (held) until <see cref="Release"/>.</summary>
    public void Press(Vector2 screenPoint) => script.Press(screenPoint);

    /// <summary>Strikes a key: it is down for the next frame and up after it.</summary>
    public void Strike(Key key) => script.Strike(key);

    /// <summary>Moves the pointer, held or not.</summary>
    public void MoveTo(Vector2 screenPoint) => script.MoveTo(screenPoint);

    public void Release() => script.Release();

    /// <summary>A press and release at a screen point: the next frame sees the press, the one after the release.</summary>
    public void Tap(Vector2 screenPoint) => script.Tap(screenPoint);

    /// <summary>The screen point of a world point as the main camera sees it.</summary>
    public static Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Builds the frame's draw list (what a window would draw).</summary>
    public DrawList Render()
    {
        builder.Build(World, DrawList);
        return DrawList;
    }
}
