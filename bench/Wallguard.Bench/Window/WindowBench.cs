using System.Diagnostics;
using System.IO;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Desktop.Rendering;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Rendering;

namespace Wallguard.Bench.Window;

/// <summary>
/// A window without vsync that runs the <see cref="WindowScript"/>'s phases one after another, stepping the
/// phase's scene by 1/60 s and drawing every frame with our renderer (the desktop program's
/// <see cref="DrawListRenderer"/>) or the <see cref="BareQuadBatch"/>. Over a phase's measured frames it times
/// each frame from the start of one update to the next and its drawing from the start of drawing to the end
/// of the present (under llvmpipe that is when the pixels are done), and counts the bytes the drawing
/// allocated (the draw list built and drawn, the present left out) and the gen-0 collections. One window
/// serves the whole run: MonoGame's DesktopGL does not survive a second game in one process.
/// </summary>
public sealed class WindowBench : Game
{
    private const float FrameSeconds = 1f / 60f;
    private readonly GraphicsDeviceManager graphics;
    private readonly int seed;
    private readonly int measuredFrames;
    private readonly int rounds;
    private readonly string? screenshotFile;
    private readonly List<WindowFigures> figures = new();
    private readonly DrawList drawList = new();
    private readonly double[] frameMs;
    private readonly double[] drawMs;
    private IEnumerator<WindowPhase>? script;
    private WindowPhase? phase;
    private DrawListRenderer? ours;
    private BareQuadBatch? bare;
    private int frame;
    private long frameStart;
    private long drawStart;
    private long drawBytes;
    private long pictureBytes;
    private int gen0AtStart;
    private bool screenshotTaken;

    /// <param name="screenshotFile">Where to save our renderer's last measured frame of the first peak round as a PNG, or none.</param>
    public WindowBench(int seed, int measuredFrames, int rounds, string? screenshotFile)
    {
        this.seed = seed;
        this.rounds = rounds;
        this.screenshotFile = screenshotFile;
        this.measuredFrames = measuredFrames;
        int longest = Math.Max(measuredFrames, WindowScript.DialogFrames);
        frameMs = new double[longest];
        drawMs = new double[longest];
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowScript.Sizes[0].Width,
            PreferredBackBufferHeight = WindowScript.Sizes[0].Height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        Window.Title = "Wallguard bench";
    }

    /// <summary>The measured phases in the order they ran.</summary>
    public IReadOnlyList<WindowFigures> Figures => figures;

    /// <summary>Whether every phase ran to its end.</summary>
    public bool Finished { get; private set; }

    protected override void LoadContent()
    {
        // No art cache: the warm-up frames draw every picture, and a scale change draws them again.
        ours = new DrawListRenderer(GraphicsDevice, FontFaces.Load(), new PictureSource(new ArtCache(null)));
        bare = new BareQuadBatch(GraphicsDevice);
        script = WindowScript.Phases(seed, measuredFrames, rounds, Resize).GetEnumerator();
        NextPhase();
    }

    protected override void UnloadContent()
    {
        script?.Dispose();
        ours?.Dispose();
        bare?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        long now = Stopwatch.GetTimestamp();
        if (phase != null && frame > 0 && Measured(frame - 1) is int index)
        {
            // The frame that just ended, now that its present is done.
            frameMs[index] = Milliseconds(now - frameStart);
        }

        frameStart = now;
        if (phase != null && frame == phase.TotalFrames)
        {
            Record();
            NextPhase();
        }

        if (phase == null)
        {
            Finished = true;
            Exit();
            return;
        }

        if (frame == phase.WarmUpFrames)
        {
            gen0AtStart = GC.CollectionCount(0);
        }

        var parameters = GraphicsDevice.PresentationParameters;
        Screen.Width = parameters.BackBufferWidth;
        Screen.Height = parameters.BackBufferHeight;
        phase.Scene.Session.Driver.Step(FrameSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (phase == null)
        {
            return;
        }

        drawStart = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long picturesBefore = ours?.PictureBytes ?? 0;
        phase.Scene.Session.Render(drawList);
        if (phase.Bare)
        {
            bare!.Render(drawList);
        }
        else
        {
            ours!.Render(drawList);
        }

        if (Measured(frame) != null)
        {
            // A picture drawn for the first time (a kind's first hit flash, say) is made once and kept: it is
            // counted on its own, not as the drawing's garbage.
            long made = (ours?.PictureBytes ?? 0) - picturesBefore;
            pictureBytes += made;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - allocated - made;
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (phase == null)
        {
            return;
        }

        if (Measured(frame) is int index)
        {
            drawMs[index] = Milliseconds(Stopwatch.GetTimestamp() - drawStart);
        }

        frame++;
        if (screenshotFile != null && !screenshotTaken && phase.Name == "peak" && !phase.Bare && frame == phase.TotalFrames)
        {
            // After the last measured frame: the capture stays out of the figures.
            screenshotTaken = true;
            Capture(screenshotFile);
        }
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Mean(double[] values, int count)
    {
        double sum = 0.0;
        for (int i = 0; i < count; i++)
        {
            sum += values[i];
        }

        return count == 0 ? 0.0 : sum / count;
    }

    /// <summary>The index among the measured frames of the phase's <paramref name="phaseFrame"/>, or none for a warm-up frame.</summary>
    private int? Measured(int phaseFrame)
    {
        int index = phaseFrame - phase!.WarmUpFrames;
        return index >= 0 && index < phase.MeasuredFrames ? index : null;
    }

    private void NextPhase()
    {
        phase = script!.MoveNext() ? script.Current : null;
        frame = 0;
        drawBytes = 0;
        pictureBytes = 0;
    }

    private void Record()
    {
        int count = phase!.MeasuredFrames;
        if (count == 0)
        {
            return;
        }

        figures.Add(new WindowFigures
        {
            Phase = phase,
            Quads = drawList.Items.Count,
            FrameMs = Mean(frameMs, count),
            DrawMs = Mean(drawMs, count),
            DrawBytesPerFrame = drawBytes / (double)count,
            PictureBytes = pictureBytes,
            Gen0Collections = GC.CollectionCount(0) - gen0AtStart,
        });
    }

    private void Resize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    /// <summary>Draws the frame once more into a render target and saves it.</summary>
    private void Capture(string file)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        using var target = new RenderTarget2D(GraphicsDevice, parameters.BackBufferWidth, parameters.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        ours!.Render(drawList);
        GraphicsDevice.SetRenderTarget(null);
        using var stream = File.Create(file);
        target.SaveAsPng(stream, target.Width, target.Height);
    }
}
