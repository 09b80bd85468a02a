using System;
using System.Globalization;
using System.Security.Cryptography;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// What one rasterized picture depends on: the SVG's bytes (by their SHA-256), the pixel size it was drawn at
/// (the window's scale) and whether it is the grey variant. Its file name in the <see cref="ArtCache"/> says all
/// of it, so a changed SVG or another scale looks for another file.
/// </summary>
public readonly record struct ArtKey(string ContentHash, int Width, int Height, bool Gray)
{
    public static ArtKey For(ReadOnlySpan<byte> svg, int width, int height, bool gray)
    {
        return new ArtKey(Convert.ToHexStringLower(SHA256.HashData(svg)), width, height, gray);
    }

    public ArtKey AsGray() => this with { Gray = true };

    public string FileName => string.Create(
        CultureInfo.InvariantCulture,
        $"{ContentHash}-{Width}x{Height}{(Gray ? "-grey" : string.Empty)}.px");
}
