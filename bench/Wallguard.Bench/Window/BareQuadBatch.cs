using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Desktop.Rendering;
using Wallguard.Engine.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Wallguard.Bench.Window;

/// <summary>
/// The limit the hardware path gives: the draw list's quads with the same textures, placed as our renderer
/// places them, in one <see cref="SpriteBatch"/> sorted by texture, with no clips, texts or restarts. A text
/// item counts as one quad of the white texture over its rectangle.
/// </summary>
public sealed class BareQuadBatch : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SpriteTextures textures;

    public BareQuadBatch(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        textures = new SpriteTextures(device, new PictureSource(new ArtCache(null)));
    }

    public void Render(DrawList list)
    {
        device.Clear(Color.Black);
        textures.BeginFrame(device.Viewport.Height);
        batch.Begin(SpriteSortMode.Texture, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var region = textures.Get(item.Sprite ?? Sprites.White, item.Gray);
            var source = region.Bounds;
            var scale = new XnaVector2(item.Size.X / source.Width, item.Size.Y / source.Height);
            var origin = new XnaVector2(item.Pivot.X * source.Width, item.Pivot.Y * source.Height);
            var color = new Color(item.Color.R * item.Color.A, item.Color.G * item.Color.A, item.Color.B * item.Color.A, item.Color.A);
            batch.Draw(region.Texture, new XnaVector2(item.Position.X, item.Position.Y), source, color, item.Rotation, origin, scale, SpriteEffects.None, 0f);
        }

        batch.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
    }
}
