using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Rendering;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// The pictures of the sprites, keyed by sprite id and made on first use: each SVG rasterized at the window's
/// scale (its design size × the window height / 750, at least 1×) so that it stays crisp, its grey variant made
/// on the CPU when first asked for; the pixels come from the <see cref="PictureSource"/> (the art cache or Skia). Small pictures share the pages of a <see cref="TextureAtlas"/>, large ones
/// (the backdrop, big panels) keep a texture each. A window that grows or shrinks a lot gets all its pictures
/// drawn again.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const float DesignHeight = 750f;

    // Scales are kept in steps of an eighth: a window dragged a few pixels does not redraw every picture.
    private const float ScaleStep = 0.125f;
    private const float RedrawRatio = 1.25f;
    private readonly GraphicsDevice device;
    private readonly PictureSource pictures;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly TextureAtlas atlas;
    private readonly TextureRegion white;
    private readonly TextureRegion empty;
    private readonly int maxSize;
    private float scale;

    public SpriteTextures(GraphicsDevice device, PictureSource pictures)
    {
        this.device = device;
        this.pictures = pictures;
        maxSize = device.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048;
        atlas = new TextureAtlas(device);
        white = Whole(Solid(0xFFFFFFFF));
        empty = Whole(Solid(0x00000000));
    }

    /// <summary>Bytes allocated so far while making pictures (read from the cache or rasterized) on first use.</summary>
    public long PictureBytes { get; private set; }

    /// <summary>
    /// Sets the scale pictures are drawn at from the window's height in pixels; a change past the redraw ratio
    /// drops every picture, to be drawn again at the new scale when next asked for.
    /// </summary>
    public void SetWindowHeight(int height)
    {
        float wanted = MathF.Ceiling(MathF.Max(1f, height / DesignHeight) / ScaleStep) * ScaleStep;
        if (scale == 0f)
        {
            scale = wanted;
        }
        else if (scale * RedrawRatio < wanted || scale > wanted * RedrawRatio)
        {
            ReleaseAll();
            scale = wanted;
        }
    }

    /// <summary>The picture of <paramref name="sprite"/> (its grey variant when <paramref name="gray"/>).</summary>
    public TextureRegion Get(Sprite sprite, bool gray)
    {
        if (sprite.AssetPath.Length == 0)
        {
            return white;
        }

        if (!entries.TryGetValue(sprite.Id, out var entry))
        {
            entry = new Entry();
            entries[sprite.Id] = entry;
            Prepare(sprite, entry);
            if (!entry.Failed)
            {
                entry.Color = Make(sprite, entry, gray: false);
            }
        }

        if (entry.Failed)
        {
            return empty;
        }

        if (!gray)
        {
            return entry.Color;
        }

        if (!entry.HasGray)
        {
            entry.Gray = Make(sprite, entry, gray: true);
            entry.HasGray = true;
        }

        return entry.Gray;
    }

    public void Dispose()
    {
        ReleaseAll();
        atlas.Dispose();
        white.Texture.Dispose();
        empty.Texture.Dispose();
    }

    private static TextureRegion Whole(Texture2D texture) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height));

    private void ReleaseAll()
    {
        foreach (var entry in entries.Values)
        {
            entry.Release();
        }

        entries.Clear();
        atlas.Clear();
    }

    /// <summary>Finds the picture's file and its pixel size at the current scale.</summary>
    private void Prepare(Sprite sprite, Entry entry)
    {
        entry.File = Resources.FindFile(sprite.AssetPath);
        if (entry.File == null)
        {
            Log.Error("sprite picture missing: " + sprite.AssetPath);
            entry.Failed = true;
            return;
        }

        float fit = MathF.Min(1f, maxSize / (MathF.Max(sprite.Width, sprite.Height) * scale));
        entry.Width = Math.Max(1, (int)MathF.Ceiling(sprite.Width * scale * fit));
        entry.Height = Math.Max(1, (int)MathF.Ceiling(sprite.Height * scale * fit));
    }

    private TextureRegion Make(Sprite sprite, Entry entry, bool gray)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return Place(pictures.Pixels(entry.File!, entry.Width, entry.Height, gray), entry.Width, entry.Height, entry);
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException or ArgumentException or InvalidOperationException or System.IO.IOException or UnauthorizedAccessException)
        {
            Log.Error("sprite picture unreadable: " + sprite.AssetPath + ": " + e.Message);
            // Without its colours the sprite draws as nothing; without its grey look it draws as nothing when grey.
            entry.Failed |= !gray;
            return empty;
        }
        finally
        {
            PictureBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Puts pixels in the atlas, or in a texture of their own (owned by <paramref name="entry"/>) when too large for it.</summary>
    private TextureRegion Place(byte[] pixels, int width, int height, Entry entry)
    {
        if (TextureAtlas.Takes(width, height))
        {
            return atlas.Add(pixels, width, height);
        }

        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        entry.Owned.Add(texture);
        return Whole(texture);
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
        public readonly List<Texture2D> Owned = new(1);
        public string? File;
        public int Width;
        public int Height;
        public TextureRegion Color;
        public TextureRegion Gray;
        public bool HasGray;
        public bool Failed;

        public void Release()
        {
            for (int i = 0; i < Owned.Count; i++)
            {
                Owned[i].Dispose();
            }

            Owned.Clear();
        }
    }
}
