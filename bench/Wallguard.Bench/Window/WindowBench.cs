using System.Diagnostics;
using System.IO;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Bench.Scenarios;
using Wallguard.Desktop.Rendering;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Rendering;

namespace Wallguard.Bench.Window;

/// <summary>
/// A 1334 × 750 window without vsync that plays the peak battle and draws every frame, in rounds: first with
/// our renderer (the desktop program's <see cref="DrawListRenderer"/>), then with the <see cref="BareQuadBatch"/>;
/// each side has warm-up frames (pictures rasterized, atlases filled) before its measured frames. One window
/// serves all rounds: MonoGame's DesktopGL does not survive a second game in one process. A frame's time runs
/// from the start of one update to the next; its drawing time from the start of drawing to the end of the
/// present, which under llvmpipe is when the pixels are done.
/// </summary>
public sealed class WindowBench : Game
{
    public const int Width = 1334;
    public const int Height = 750;
    private const int WarmUpFrames = 120;

    private readonly int seed;
    private readonly int measuredFrames;
    private readonly string? screenshotFile;
    private readonly int roundCount;
    private readonly List<WindowFigures> rounds = new();
    private readonly DrawList drawList = new();
    private readonly double[] frameMs;
    private readonly double[] drawMs;
    private PeakBattle? battle;
    private DrawListRenderer? ours;
    private BareQuadBatch? bare;
    private int frame;
    private long frameStart;
    private long drawStart;
    private double ourFrame;
    private double ourDraw;

    /// <param name="screenshotFile">Where to save our renderer's last measured frame as a PNG, or none.</param>
    public WindowBench(int seed, int measuredFrames, int roundCount, string? screenshotFile)
    {
        this.seed = seed;
        this.roundCount = roundCount;
        this.screenshotFile = screenshotFile;
        this.measuredFrames = measuredFrames;
        frameMs = new double[measuredFrames];
        drawMs = new double[measuredFrames];
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        Window.Title = "Wallguard bench";
    }

    /// <summary>One entry per round: our renderer's side, then the bare batch's.</summary>
    public IReadOnlyList<WindowFigures> Rounds => rounds;

    private int SideFrames => WarmUpFrames + measuredFrames;

    protected override void Initialize()
    {
        base.Initialize();
        Screen.Width = Width;
        Screen.Height = Height;
        battle = PeakBattle.Open(seed);
        battle.WarmUp(PeakScenario.WarmUpFrames);
    }

    protected override void LoadContent()
    {
        ours = new DrawListRenderer(GraphicsDevice, FontFaces.Load());
        bare = new BareQuadBatch(GraphicsDevice);
    }

    protected override void UnloadContent()
    {
        ours?.Dispose();
        bare?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        long now = Stopwatch.GetTimestamp();
        if (frame > 0)
        {
            // The frame that just ended, now that its present is done.
            int index = ((frame - 1) % SideFrames) - WarmUpFrames;
            if (index >= 0 && index < measuredFrames)
            {
                frameMs[index] = Milliseconds(now - frameStart);
            }
        }

        frameStart = now;
        if (frame > 0 && frame % SideFrames == 0)
        {
            // A side's frames are all measured.
            bool oursDone = (frame / SideFrames) % 2 == 1;
            if (oursDone)
            {
                ourFrame = Mean(frameMs);
                ourDraw = Mean(drawMs);
            }
            else
            {
                rounds.Add(new WindowFigures
                {
                    Frames = measuredFrames,
                    Quads = drawList.Items.Count,
                    OurFrameMs = ourFrame,
                    OurDrawMs = ourDraw,
                    BareFrameMs = Mean(frameMs),
                    BareDrawMs = Mean(drawMs),
                });
            }

            if (rounds.Count == roundCount)
            {
                Exit();
                return;
            }
        }

        battle!.Session.Driver.Step(PeakBattle.FrameSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        drawStart = Stopwatch.GetTimestamp();
        battle!.Render(drawList);
        if ((frame / SideFrames) % 2 == 0)
        {
            ours!.Render(drawList);
            if (frame == SideFrames - 1 && screenshotFile != null)
            {
                Capture(screenshotFile);
            }
        }
        else
        {
            bare!.Render(drawList);
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        int index = (frame % SideFrames) - WarmUpFrames;
        if (index >= 0 && index < measuredFrames)
        {
            drawMs[index] = Milliseconds(Stopwatch.GetTimestamp() - drawStart);
        }

        frame++;
    }

    /// <summary>Draws the frame once more into a render target and saves it (outside the measured time of the next frame).</summary>
    private void Capture(string file)
    {
        using var target = new RenderTarget2D(GraphicsDevice, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        ours!.Render(drawList);
        GraphicsDevice.SetRenderTarget(null);
        using var stream = File.Create(file);
        target.SaveAsPng(stream, Width, Height);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Mean(double[] values)
    {
        double sum = 0.0;
        for (int i = 0; i < values.Length; i++)
        {
            sum += values[i];
        }

        return values.Length == 0 ? 0.0 : sum / values.Length;
    }
}
