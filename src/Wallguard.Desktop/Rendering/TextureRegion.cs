using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wallguard.Desktop.Rendering;

/// <summary>Where one picture lies: a texture (an atlas page or a texture of its own) and the picture's pixels in it.</summary>
public readonly struct TextureRegion
{
    public TextureRegion(Texture2D texture, Rectangle bounds)
    {
        Texture = texture;
        Bounds = bounds;
    }

    public Texture2D Texture { get; }

    public Rectangle Bounds { get; }
}
