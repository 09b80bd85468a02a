using System;
using System.IO;
using SkiaSharp;
using Svg.Skia;

namespace Wallguard.Desktop.Rendering;

/// <summary>Draws an SVG file into premultiplied RGBA pixels with Svg.Skia, and makes the grey and silhouette variants of such pixels.</summary>
public static class SvgRasterizer
{
    // The SVG library keeps shared state while it parses: one picture at a time, whichever thread asks.
    private static readonly object OneAtATime = new();

    /// <summary>The picture of the SVG <paramref name="document"/> at <paramref name="width"/> × <paramref name="height"/> pixels (premultiplied RGBA, rows top down).</summary>
    public static byte[] Rasterize(byte[] document, int width, int height)
    {
        lock (OneAtATime)
        {
            return Draw(document, width, height);
        }
    }

    /// <summary>The grey look of premultiplied RGBA pixels: each pixel's luminance, alpha kept.</summary>
    public static byte[] Grayscale(byte[] pixels)
    {
        var gray = new byte[pixels.Length];
        for (int i = 0; i + 3 < pixels.Length; i += 4)
        {
            // Luminance is linear in the channels, so premultiplied pixels stay premultiplied.
            int y = ((pixels[i] * 77) + (pixels[i + 1] * 150) + (pixels[i + 2] * 29) + 128) >> 8;
            byte value = (byte)Math.Min(y, pixels[i + 3]);
            gray[i] = value;
            gray[i + 1] = value;
            gray[i + 2] = value;
            gray[i + 3] = pixels[i + 3];
        }

        return gray;
    }

    /// <summary>The shape of premultiplied RGBA pixels in white: each pixel's alpha kept, its colour as bright as that alpha allows.</summary>
    public static byte[] Silhouette(byte[] pixels)
    {
        var white = new byte[pixels.Length];
        for (int i = 0; i + 3 < pixels.Length; i += 4)
        {
            byte alpha = pixels[i + 3];
            white[i] = alpha;
            white[i + 1] = alpha;
            white[i + 2] = alpha;
            white[i + 3] = alpha;
        }

        return white;
    }

    private static byte[] Draw(byte[] document, int width, int height)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(document, writable: false);
        var picture = svg.Load(stream) ?? throw new FormatException("not a readable SVG");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0f || bounds.Height <= 0f)
        {
            throw new FormatException("the SVG has no size");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }

        return bitmap.GetPixelSpan().ToArray();
    }
}
