/*
 * Turns one frame's list of draw items into SpriteBatch calls. Render clears the target, lets the
 * picture store prepare for the frame, then walks the items with a batch open, ending and
 * reopening it where the scissor state has to change. A sprite item looks up a texture region and
 * becomes one quad, or two while it flashes; a text item goes to the text renderer with the same
 * batch. Regions are looked up again for each item, because a change of scale can dispose the
 * textures behind older ones.
 */
using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with one <see cref="SpriteBatch"/> in list order: sprites as textured quads
/// (region, pivot, rotation, flips; a flashing sprite's white silhouette drawn over it in the flash colour), texts through the <see cref="TextRenderer"/>, scissor clips by restarting
/// the batch when the clip changes. Colours are premultiplied for <see cref="BlendState.AlphaBlend"/>.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SpriteTextures textures;
    private readonly TextRenderer text;
    /// <summary>
    /// Culling is off here as in the unclipped state, so entering a clip changes nothing but the
    /// scissor test.
    /// </summary>
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public DrawListRenderer(GraphicsDevice device, FontFaces? faces, PictureSource pictures)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        textures = new SpriteTextures(device, pictures);
        text = new TextRenderer(faces);
    }

    /// <summary>Bytes allocated so far in making pictures on their first use (the rest of drawing allocates nothing once warm).</summary>
    public long PictureBytes => textures.PictureBytes;

    /// <summary>Draws <paramref name="list"/> onto the current render target (the back buffer or a screenshot target).</summary>
    public void Render(DrawList list)
    {
        var viewport = device.Viewport;
        device.Clear(ColorConvert.Opaque(list.ClearColor));
        // Has to come before the first lookup: when the window height changes the scale enough,
        // this disposes the textures and clears the atlas.
        textures.BeginFrame(viewport.Height);

        bool clipping = false;
        var clip = Rectangle.Empty;
        Begin(false);
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clipped || clipping)
            {
                // An unclipped item after a clipped one gets the empty rectangle, which resets the
                // remembered clip when the batch restarts.
                var wanted = item.Clipped ? Scissor(item.Clip, viewport) : Rectangle.Empty;
                if (item.Clipped != clipping || wanted != clip)
                {
                    // Deferred quads reach the device only at End, so the old batch must be
                    // flushed before the scissor rectangle changes, or its quads would be cut by
                    // the new clip.
                    batch.End();
                    if (item.Clipped)
                    {
                        device.ScissorRectangle = wanted;
                    }

                    Begin(item.Clipped);
                    clipping = item.Clipped;
                    clip = wanted;
                }
            }

            if (item.Kind == DrawKind.Text)
            {
                text.Draw(batch, item);
            }
            else if (item.Sprite != null)
            {
                DrawSprite(item);
            }
        }

        batch.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        text.Dispose();
        clipped.Dispose();
    }

    /// <summary>
    /// Reads the clip as x, y, width, height and rounds outwards: x 10.4 with width 20.2 gives left
    /// 10, right 31. Clamping right and bottom to at least left and top keeps a clip outside the
    /// viewport at zero size, never negative.
    /// </summary>
    private static Rectangle Scissor(System.Numerics.Vector4 clip, Viewport viewport)
    {
        int left = Math.Clamp((int)MathF.Floor(clip.X), 0, viewport.Width);
        int top = Math.Clamp((int)MathF.Floor(clip.Y), 0, viewport.Height);
        int right = Math.Clamp((int)MathF.Ceiling(clip.X + clip.Z), left, viewport.Width);
        int bottom = Math.Clamp((int)MathF.Ceiling(clip.Y + clip.W), top, viewport.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void Begin(bool scissor)
    {
        batch.Begin(
            SpriteSortMode.Deferred,
            BlendState.AlphaBlend,
            SamplerState.LinearClamp,
            DepthStencilState.None,
            scissor ? clipped : RasterizerState.CullNone);
    }

    private void DrawSprite(in DrawItem item)
    {
        DrawRegion(item, textures.Get(item.Sprite!, item.Gray), ColorConvert.Premultiplied(item.Color, 1f));
        if (item.Flash.A > 0f)
        {
            DrawRegion(item, textures.GetSilhouette(item.Sprite!), ColorConvert.Premultiplied(item.Flash, 1f));
        }
    }

    /// <summary>
    /// Maps the item's UV range into the region's pixels: bounds at x 1, 100 wide, with u from 0.25
    /// to 0.75 give source x 26, width 50. Reversed UVs are sorted, so only the flip flags mirror.
    /// </summary>
    private void DrawRegion(in DrawItem item, TextureRegion region, Color color)
    {
        var bounds = region.Bounds;
        var uv = item.Uv;
        float u0 = bounds.X + (MathF.Min(uv.X, uv.Z) * bounds.Width);
        float v0 = bounds.Y + (MathF.Min(uv.Y, uv.W) * bounds.Height);
        float u1 = bounds.X + (MathF.Max(uv.X, uv.Z) * bounds.Width);
        float v1 = bounds.Y + (MathF.Max(uv.Y, uv.W) * bounds.Height);
        int x = (int)MathF.Round(u0);
        int y = (int)MathF.Round(v0);
        int width = (int)MathF.Round(u1) - x;
        int height = (int)MathF.Round(v1) - y;
        // Also keeps the divisions for the scale below from dividing by zero.
        if (width <= 0 || height <= 0 || item.Size.X <= 0f || item.Size.Y <= 0f)
        {
            return;
        }

        var source = new Rectangle(x, y, width, height);
        // SpriteBatch takes the origin in source pixels, before scaling: a 50 pixel source drawn
        // 100 wide with pivot 0.5 has origin 25 and scale 2.
        var origin = new XnaVector2(item.Pivot.X * width, item.Pivot.Y * height);
        var scale = new XnaVector2(item.Size.X / width, item.Size.Y / height);
        var effects = SpriteEffects.None;
        if (item.FlipX)
        {
            effects |= SpriteEffects.FlipHorizontally;
        }

        if (item.FlipY)
        {
            effects |= SpriteEffects.FlipVertically;
        }

        batch.Draw(
            region.Texture,
            new XnaVector2(item.Position.X, item.Position.Y),
            source,
            color,
            item.Rotation,
            origin,
            scale,
            effects,
            0f);
    }
}
