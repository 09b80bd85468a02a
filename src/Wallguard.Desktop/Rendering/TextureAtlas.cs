using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// Pages that the small pictures are packed into, row by row, so that the sprite batch draws runs of different
/// sprites from one texture in one call instead of one call per texture switch (a draw call costs far more
/// than a quad, above all on a software GL). Each picture gets a one-pixel frame of its own edge pixels, so
/// filtering at its edges never reaches a neighbour.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Pictures larger than this either way keep a texture of their own.</summary>
    public const int MaxItemSize = 512;

    private const int Frame = 1;
    private readonly GraphicsDevice device;
    private readonly List<Texture2D> pages = new();
    private byte[] framed = Array.Empty<byte>();
    private int rowX;
    private int rowY;
    private int rowHeight;

    public TextureAtlas(GraphicsDevice device)
    {
        this.device = device;
    }

    public static bool Takes(int width, int height) => width <= MaxItemSize && height <= MaxItemSize;

    /// <summary>Copies premultiplied RGBA <paramref name="pixels"/> (rows top down) into a page.</summary>
    public TextureRegion Add(byte[] pixels, int width, int height)
    {
        int w = width + (2 * Frame);
        int h = height + (2 * Frame);
        if (pages.Count == 0 || !TryPlace(w, h, out int x, out int y))
        {
            pages.Add(new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color));
            rowX = 0;
            rowY = 0;
            rowHeight = 0;
            TryPlace(w, h, out x, out y);
        }

        var page = pages[pages.Count - 1];
        int length = CopyFramed(pixels, width, height);
        page.SetData(0, new Rectangle(x, y, w, h), framed, 0, length);
        return new TextureRegion(page, new Rectangle(x + Frame, y + Frame, width, height));
    }

    /// <summary>Drops every page (the pictures are to be drawn again at another scale).</summary>
    public void Clear()
    {
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].Dispose();
        }

        pages.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>Copies the pixels with their frame into the reused buffer; the bytes written.</summary>
    private int CopyFramed(byte[] pixels, int width, int height)
    {
        int w = width + (2 * Frame);
        int h = height + (2 * Frame);
        int length = w * h * 4;
        if (framed.Length < length)
        {
            framed = new byte[length];
        }

        for (int y = 0; y < h; y++)
        {
            int source = Math.Clamp(y - Frame, 0, height - 1) * width * 4;
            int target = y * w * 4;
            Buffer.BlockCopy(pixels, source, framed, target + (Frame * 4), width * 4);
            Buffer.BlockCopy(pixels, source, framed, target, 4);
            Buffer.BlockCopy(pixels, source + ((width - 1) * 4), framed, target + ((w - 1) * 4), 4);
        }

        return length;
    }

    private bool TryPlace(int w, int h, out int x, out int y)
    {
        if (rowX + w > PageSize)
        {
            rowY += rowHeight;
            rowX = 0;
            rowHeight = 0;
        }

        x = rowX;
        y = rowY;
        if (rowY + h > PageSize)
        {
            return false;
        }

        rowX += w;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }
}
