using System;
using System.Collections.Generic;
using FontStashSharp;

namespace Wallguard.Desktop.Text;

/// <summary>One shipped face (Simplified or Traditional forms) with its fonts by pixel size.</summary>
public sealed class FontFace : IDisposable
{
    private readonly FontSystem system;
    private readonly Dictionary<int, DynamicSpriteFont> bySize = new();

    public FontFace(byte[] data)
    {
        Metrics = FaceMetrics.Read(data);
        system = new FontSystem(new FontSystemSettings
        {
            // CJK glyphs at fullscreen sizes fill a small atlas quickly.
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
        });
        system.AddFont(data);
    }

    public FaceMetrics Metrics { get; }

    /// <summary>The font whose em is <paramref name="emPixels"/> on the screen, rounded to a whole line height.</summary>
    public DynamicSpriteFont ForEm(float emPixels, out int lineHeight)
    {
        lineHeight = Math.Max(1, (int)MathF.Round(emPixels * Metrics.LineHeightPerEm));
        if (!bySize.TryGetValue(lineHeight, out var font))
        {
            font = system.GetFont(lineHeight);
            bySize[lineHeight] = font;
        }

        return font;
    }

    public void Dispose() => system.Dispose();
}
