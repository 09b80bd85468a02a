using Wallguard.Engine.Mathematics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Wallguard.Desktop.Rendering;

/// <summary>The engine's straight colours as the premultiplied colours <c>BlendState.AlphaBlend</c> expects.</summary>
public static class ColorConvert
{
    /// <summary><paramref name="color"/> with its alpha times <paramref name="alpha"/>, premultiplied.</summary>
    public static XnaColor Premultiplied(Color color, float alpha)
    {
        float a = Clamp01(color.A * alpha);
        return new XnaColor(Clamp01(color.R) * a, Clamp01(color.G) * a, Clamp01(color.B) * a, a);
    }

    /// <summary>An opaque colour for clearing the screen.</summary>
    public static XnaColor Opaque(Color color) => new(Clamp01(color.R), Clamp01(color.G), Clamp01(color.B), 1f);

    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;
}
