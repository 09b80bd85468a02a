using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Rendering;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// The textures of the sprites, keyed by sprite id and made on first use: each SVG rasterized at the window's
/// scale (its design size × the window height / 750, at least 1×) so that it stays crisp, its grey variant made
/// on the CPU when first asked for. A window that grows or shrinks a lot gets its pictures drawn again.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const float DesignHeight = 750f;

    // Scales are kept in steps of an eighth: a window dragged a few pixels does not redraw every picture.
    private const float ScaleStep = 0.125f;
    private const float RedrawRatio = 1.25f;
    private readonly GraphicsDevice device;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly Texture2D white;
    private readonly Texture2D empty;
    private readonly int maxSize;
    private float scale = 1f;

    public SpriteTextures(GraphicsDevice device)
    {
        this.device = device;
        maxSize = device.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048;
        white = Solid(0xFFFFFFFF);
        empty = Solid(0x00000000);
    }

    /// <summary>Sets the scale pictures are drawn at from the window's height in pixels.</summary>
    public void SetWindowHeight(int height)
    {
        float wanted = MathF.Max(1f, height / DesignHeight);
        scale = MathF.Ceiling(wanted / ScaleStep) * ScaleStep;
    }

    /// <summary>The texture of <paramref name="sprite"/> (its grey variant when <paramref name="gray"/>).</summary>
    public Texture2D Get(Sprite sprite, bool gray)
    {
        if (sprite.AssetPath.Length == 0)
        {
            return white;
        }

        if (!entries.TryGetValue(sprite.Id, out var entry))
        {
            entry = new Entry();
            entries[sprite.Id] = entry;
        }

        if (entry.Failed)
        {
            return empty;
        }

        if (entry.Color == null || entry.Scale * RedrawRatio < scale || entry.Scale > scale * RedrawRatio)
        {
            Rasterize(sprite, entry);
            if (entry.Failed)
            {
                return empty;
            }
        }

        if (!gray)
        {
            return entry.Color!;
        }

        entry.Gray ??= GrayOf(entry.Color!);
        return entry.Gray;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Release();
        }

        entries.Clear();
        white.Dispose();
        empty.Dispose();
    }

    private void Rasterize(Sprite sprite, Entry entry)
    {
        string? file = Resources.FindFile(sprite.AssetPath);
        if (file == null)
        {
            Log.Error("sprite picture missing: " + sprite.AssetPath);
            entry.Failed = true;
            return;
        }

        float fit = MathF.Min(1f, maxSize / (MathF.Max(sprite.Width, sprite.Height) * scale));
        int width = Math.Max(1, (int)MathF.Ceiling(sprite.Width * scale * fit));
        int height = Math.Max(1, (int)MathF.Ceiling(sprite.Height * scale * fit));
        try
        {
            byte[] pixels = SvgRasterizer.Rasterize(file, width, height);
            entry.Release();
            entry.Color = Upload(pixels, width, height);
            entry.Scale = scale;
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException or ArgumentException or InvalidOperationException or System.IO.IOException)
        {
            Log.Error("sprite picture unreadable: " + sprite.AssetPath + ": " + e.Message);
            entry.Failed = true;
        }
    }

    private Texture2D GrayOf(Texture2D color)
    {
        // Read back once per sprite: keeping every picture's pixels in memory for the few grey ones costs more.
        var pixels = new byte[color.Width * color.Height * 4];
        color.GetData(pixels);
        return Upload(SvgRasterizer.Grayscale(pixels), color.Width, color.Height);
    }

    private Texture2D Upload(byte[] pixels, int width, int height)
    {
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return texture;
    }

    private Texture2D Solid(uint rgba)
    {
        var texture = new Texture2D(device, 4, 4, false, SurfaceFormat.Color);
        var pixels = new uint[16];
        Array.Fill(pixels, rgba);
        texture.SetData(pixels);
        return texture;
    }

    private sealed class Entry
    {
        public Texture2D? Color;
        public Texture2D? Gray;
        public float Scale;
        public bool Failed;

        public void Release()
        {
            Color?.Dispose();
            Gray?.Dispose();
            Color = null;
            Gray = null;
        }
    }
}
