/*
 * Each build turns world and UI objects into flat draw items whose append order is the final
 * back-to-front order, since nothing sorts them afterwards. Build stores the target list and
 * screen size in fields that the emitting methods and WorldToScreen read, so builds on one
 * instance must not overlap. World renderers go through BuildWorld to EmitWorldSprite or
 * EmitTrail. Canvases go through VisitUI, which passes fading and clipping down the tree and hands
 * images and texts to EmitImage and EmitText. Filled, sliced and plain images all end in EmitQuad.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Platform;
using Wallguard.Engine.UI;

namespace Wallguard.Engine.Rendering;

/// <summary>
/// Turns the world into a <see cref="DrawList"/>: first the world's renderers as the main camera sees them,
/// in sorting-layer, sorting-order and creation order; then every canvas in its sort order, its tree drawn
/// depth first in sibling order with canvas-group fading and rect-mask clipping. Allocates nothing once warm.
/// </summary>
public sealed class DrawListBuilder
{
    /// <summary>
    /// Multiplies red, green and blue but not alpha, so a white image on a pressed button is drawn
    /// at 0.82 grey and stays as opaque as before.
    /// </summary>
    private const float PressedShade = 0.82f;
    /// <summary>
    /// Scratch list refilled by CollectCanvases in each build; keeping it as a field reuses its
    /// storage from frame to frame.
    /// </summary>
    private readonly List<Canvas> canvases = new();
    private DrawList list = null!;
    private float screenWidth;
    private float screenHeight;

    /// <summary>
    /// Canvases are drawn through their own cameras, so the UI still appears when there is no
    /// active main camera. In that case ClearColor keeps the value it had, because clearing the
    /// list only empties its items.
    /// </summary>
    public void Build(World world, DrawList target)
    {
        list = target;
        list.Clear();
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        list.ScreenWidth = Screen.Width;
        list.ScreenHeight = Screen.Height;

        var camera = Camera.Main;
        if (camera != null && camera.IsActiveAndEnabled)
        {
            list.ClearColor = camera.Background;
            BuildWorld(world, camera);
        }

        CollectCanvases(world);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Camera != null)
            {
                // Each canvas starts at full alpha and without a clip, so nothing carries over
                // from the canvas before it.
                VisitUI(canvas.Transform, canvas.Camera, 1f, false, default);
            }
        }
    }

    private void BuildWorld(World world, Camera camera)
    {
        var renderers = world.Renderers;
        // The registry appends new renderers at the end, and layers or orders may have changed
        // since the last frame, so the sort must come before the loop that emits in index order.
        renderers.Sort();
        float ppu = camera.PixelsPerUnit;
        var eye = camera.Transform.Position;
        // Distance from the screen centre to a corner, used for culling: 1920 x 1080 gives about
        // 1101 pixels.
        float halfDiagonal = MathF.Sqrt((screenWidth * screenWidth) + (screenHeight * screenHeight)) * 0.5f;
        for (int i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                // Zero alpha drops the sprite whatever its Flash colour is.
                case SpriteRenderer sprite when sprite.Sprite != null && sprite.Color.A > 0f:
                    EmitWorldSprite(sprite, ppu, eye, halfDiagonal);
                    break;
                case TrailRenderer trail when trail.PointCount > 1:
                    EmitTrail(trail, ppu, eye);
                    break;
            }
        }
    }

    /// <summary>
    /// Culls with a circle test that holds at any rotation: with the pivot inside the quad, no
    /// corner lies further from it than the quad's diagonal. On a 1920 x 1080 screen a 100 x 100
    /// pixel sprite has a reach of about 1101 + 141 = 1242, so one whose pivot is 1340 pixels right
    /// of the centre is skipped.
    /// </summary>
    private void EmitWorldSprite(SpriteRenderer renderer, float ppu, Vector3 eye, float halfDiagonal)
    {
        var transform = renderer.Transform;
        var position = transform.Position;
        var scale = transform.LossyScale;
        var size = renderer.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        var screen = WorldToScreen(position, eye, ppu);
        float reach = halfDiagonal + size.Length();
        if (MathF.Abs(screen.X - (screenWidth * 0.5f)) > reach || MathF.Abs(screen.Y - (screenHeight * 0.5f)) > reach)
        {
            return;
        }

        var sprite = renderer.Sprite!;
        // A negative scale mirrors just as the flip flag does, so the two cancel out when both are
        // set. The size above uses the absolute scale because the sign is spent here.
        bool flipX = renderer.FlipX ^ (scale.X < 0f);
        bool flipY = renderer.FlipY ^ (scale.Y < 0f);
        // Sprite pivots count up from the bottom edge and draw items count down from the top, so
        // 0.25 becomes 0.75.
        var pivot = new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y);
        // The pivot is mirrored along with the picture: a pivot at 0.2 from the left sits at 0.8
        // on the flipped quad. The rotation changes sign because world y points up and screen y
        // points down.
        list.Items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Source = renderer,
            Sprite = sprite,
            Position = screen,
            Size = size,
            Pivot = new Vector2(flipX ? 1f - pivot.X : pivot.X, flipY ? 1f - pivot.Y : pivot.Y),
            Rotation = -transform.RotationZ * Mathf.Deg2Rad,
            Uv = new Vector4(0f, 0f, 1f, 1f),
            Color = renderer.Color,
            Flash = renderer.Flash,
            FlipX = flipX,
            FlipY = flipY,
        });
    }

    /// <summary>
    /// Draws each pair of neighbouring points as one stretched white quad, so n points give at most
    /// n - 1 items. The age of the pair's first point sets the width and colour of the whole
    /// segment, blending from the start values at 0 to the end values at 1.
    /// </summary>
    private void EmitTrail(TrailRenderer trail, float ppu, Vector3 eye)
    {
        var start = trail.Color;
        var end = trail.EndColor;
        for (int i = 0; i + 1 < trail.PointCount; i++)
        {
            float age = trail.GetAge(i);
            var a = WorldToScreen(new Vector3(trail.GetPoint(i), 0f), eye, ppu);
            var b = WorldToScreen(new Vector3(trail.GetPoint(i + 1), 0f), eye, ppu);
            var d = b - a;
            float length = d.Length();
            if (length < 0.5f)
            {
                continue;
            }

            float width = Mathf.LerpUnclamped(trail.StartWidth, trail.EndWidth, age) * ppu;
            // The quad is centred on the segment's midpoint and turned along it. Both ends are
            // already in y-down pixels, so the angle needs no sign change: a segment running
            // straight down gives a quarter turn clockwise. The width is held to at least one
            // pixel so that a thin tail does not vanish.
            list.Items.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Source = trail,
                Sprite = Sprites.White,
                Position = (a + b) * 0.5f,
                Size = new Vector2(length, MathF.Max(1f, width)),
                Pivot = new Vector2(0.5f, 0.5f),
                Rotation = MathF.Atan2(d.Y, d.X),
                Uv = new Vector4(0f, 0f, 1f, 1f),
                Color = new Color(
                    Mathf.LerpUnclamped(start.R, end.R, age),
                    Mathf.LerpUnclamped(start.G, end.G, age),
                    Mathf.LerpUnclamped(start.B, end.B, age),
                    Mathf.LerpUnclamped(start.A, end.A, age)),
            });
        }
    }

    /// <summary>
    /// Draws a node before its children, so children cover their parent. Alpha and clip are passed
    /// by value: what a node changes reaches its own subtree but not its siblings. An inactive node
    /// ends the walk for everything below it.
    /// </summary>
    private void VisitUI(Transform node, Camera camera, float alpha, bool clipped, Vector4 clip)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var components = gameObject.Components;
        // Groups are applied before anything is emitted, so a group also fades images and texts on
        // its own object. Nested groups multiply: 0.5 inside 0.5 gives 0.25.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
            {
                alpha *= group.Alpha;
            }
        }

        if (alpha <= 0.002f)
        {
            return;
        }

        // Looked up in a pass of its own so that the button may stand before or after the image in
        // the component list. The shade reaches only images on the button's own object, not its
        // texts or children.
        bool pressed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Button { IsPressed: true })
            {
                pressed = true;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image when image.IsActiveAndEnabled:
                    EmitImage(image, camera, alpha, pressed, clipped, clip);
                    break;
                case Text text when text.IsActiveAndEnabled && text.Runs.Count > 0:
                    EmitText(text, camera, alpha, clipped, clip);
                    break;
            }
        }

        // Masks are applied after the node's own images and texts are emitted, so a mask limits
        // its descendants but not the graphics beside it. A mask inside another can only narrow
        // the area.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask2D mask && mask.IsActiveAndEnabled && node is RectTransform rect)
            {
                var bounds = ScreenBounds(rect, camera);
                clip = clipped ? Intersect(clip, bounds) : bounds;
                clipped = true;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            VisitUI(node.GetChild(i), camera, alpha, clipped, clip);
        }
    }

    private void EmitImage(Image image, Camera camera, float alpha, bool pressed, bool clipped, Vector4 clip)
    {
        var color = image.Color;
        float shade = pressed ? PressedShade : 1f;
        color = new Color(color.R * shade, color.G * shade, color.B * shade, color.A * alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = image.RectTransform.Rect;
        var sprite = image.Sprite ?? Sprites.White;
        bool gray = image.Material?.Grayscale ?? false;
        switch (image.Type)
        {
            // A filled image with neither a sprite nor a missing part falls through to the default
            // case, which draws the same full rectangle. Sliced images whose sprite has no borders
            // land there too and are simply stretched. PreserveAspect takes effect only in that
            // case.
            case ImageType.Filled when image.Sprite != null || image.FillAmount < 1f:
                EmitFilled(image, rect, sprite, color, gray, camera, clipped, clip);
                break;
            case ImageType.Sliced when !sprite.Border.IsEmpty:
                EmitSliced(image, rect, sprite, color, gray, camera, clipped, clip);
                break;
            default:
                if (image.PreserveAspect && image.Sprite != null)
                {
                    rect = FitAspect(rect, sprite);
                }

                EmitQuad(image, rect, new Vector4(0f, 0f, 1f, 1f), sprite, color, gray, camera, clipped, clip);
                break;
        }
    }

    /// <summary>
    /// Cuts the rectangle and the picture region by the same fraction, so the picture is uncovered
    /// rather than squeezed. With a width of 200 and an amount of 0.25 from the right, the part
    /// starts 150 units in, is 50 wide and shows u from 0.75 to 1.
    /// </summary>
    private void EmitFilled(Image image, Rect rect, Sprite sprite, Color color, bool gray, Camera camera, bool clipped, Vector4 clip)
    {
        float amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }

        Rect part;
        Vector4 uv;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            float width = rect.Width * amount;
            bool fromRight = image.FillOrigin == 1;
            part = new Rect(fromRight ? rect.X + rect.Width - width : rect.X, rect.Y, width, rect.Height);
            uv = fromRight ? new Vector4(1f - amount, 0f, 1f, 1f) : new Vector4(0f, 0f, amount, 1f);
        }
        else
        {
            // The rectangle's y runs up while v runs down, so filling from the bottom keeps the
            // end of the v range: an amount of 0.25 shows v from 0.75 to 1.
            float height = rect.Height * amount;
            bool fromTop = image.FillOrigin == 1;
            part = new Rect(rect.X, fromTop ? rect.Y + rect.Height - height : rect.Y, rect.Width, height);
            uv = fromTop ? new Vector4(0f, 0f, 1f, amount) : new Vector4(0f, 1f - amount, 1f, 1f);
        }

        EmitQuad(image, part, uv, sprite, color, gray, camera, clipped, clip);
    }

    private void EmitSliced(Image image, Rect rect, Sprite sprite, Color color, bool gray, Camera camera, bool clipped, Vector4 clip)
    {
        var border = sprite.Border;
        // Shrinks opposite borders together when the rectangle is too narrow for both: borders of
        // 30 and 30 in a width of 40 become 20 and 20, leaving no middle. The inner maximum avoids
        // dividing by zero when both borders are 0.
        float horizontal = MathF.Min(1f, rect.Width / MathF.Max(1f, border.Left + border.Right));
        float vertical = MathF.Min(1f, rect.Height / MathF.Max(1f, border.Top + border.Bottom));
        float left = border.Left * horizontal;
        float right = border.Right * horizontal;
        float bottom = border.Bottom * vertical;
        float top = border.Top * vertical;

        // Four cut lines per axis bound the nine cells. The ys go from bottom to top, so the vs go
        // from 1 down to 0 to match. The us and vs use the unshrunk borders, so a shrunken corner
        // still shows its whole picture.
        Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.X + rect.Width - right, rect.X + rect.Width };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.Y + rect.Height - top, rect.Y + rect.Height };
        Span<float> us = stackalloc float[] { 0f, border.Left / sprite.Width, 1f - (border.Right / sprite.Width), 1f };
        Span<float> vs = stackalloc float[] { 1f, 1f - (border.Bottom / sprite.Height), border.Top / sprite.Height, 0f };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float w = xs[column + 1] - xs[column];
                float h = ys[row + 1] - ys[row];
                // Skips cells with no area, such as those of a zero border or a middle used up by
                // the borders.
                if (w <= 0.01f || h <= 0.01f)
                {
                    continue;
                }

                EmitQuad(
                    image,
                    new Rect(xs[column], ys[row], w, h),
                    new Vector4(us[column], vs[row + 1], us[column + 1], vs[row]),
                    sprite,
                    color,
                    gray,
                    camera,
                    clipped,
                    clip);
            }
        }
    }

    /// <summary>
    /// Places the quad by the bottom-left corner of its local rectangle, hence the pivot (0, 1)
    /// with v down. The corner goes through the object's full transform, so the pieces of a filled
    /// or sliced image stay joined when the object is rotated.
    /// </summary>
    private void EmitQuad(Image image, Rect local, Vector4 uv, Sprite sprite, Color color, bool gray, Camera camera, bool clipped, Vector4 clip)
    {
        var transform = image.Transform;
        float ppu = camera.PixelsPerUnit;
        var eye = camera.Transform.Position;
        var corner = transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
        var scale = transform.LossyScale;
        list.Items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Source = image,
            Sprite = sprite,
            Position = WorldToScreen(corner, eye, ppu),
            Size = new Vector2(local.Width * MathF.Abs(scale.X), local.Height * MathF.Abs(scale.Y)) * ppu,
            Pivot = new Vector2(0f, 1f),
            Rotation = -transform.RotationZ * Mathf.Deg2Rad,
            Uv = uv,
            Color = color,
            Gray = gray,
            Clipped = clipped,
            Clip = clip,
        });
    }

    private void EmitText(Text text, Camera camera, float alpha, bool clipped, Vector4 clip)
    {
        var color = text.Color;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f)
        {
            return;
        }

        float ppu = camera.PixelsPerUnit;
        var eye = camera.Transform.Position;
        var transform = text.Transform;
        var rect = text.RectTransform.Rect;
        var scale = transform.LossyScale;
        var topLeft = transform.TransformPoint(new Vector3(rect.X, rect.Y + rect.Height, 0f));
        // Scale includes the text's own vertical scale and LayoutScale does not: at 100 pixels per
        // unit, a text scaled to 0.5 is drawn at 50 but breaks its lines as at 100.
        list.Items.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Source = text,
            Text = text,
            Position = WorldToScreen(topLeft, eye, ppu),
            Size = new Vector2(rect.Width * MathF.Abs(scale.X), rect.Height * MathF.Abs(scale.Y)) * ppu,
            Rotation = -transform.RotationZ * Mathf.Deg2Rad,
            Color = color,
            Scale = ppu * MathF.Abs(scale.Y),
            LayoutScale = ppu,
            Clipped = clipped,
            Clip = clip,
        });
    }

    /// <summary>
    /// Returns x, y, width and height of the upright box around the four projected corners. A
    /// rotated mask therefore clips to its bounding box: a 100-pixel square turned by 45 degrees
    /// gives a box about 141 pixels wide.
    /// </summary>
    private Vector4 ScreenBounds(RectTransform rect, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        var eye = camera.Transform.Position;
        var a = WorldToScreen(rect.WorldPointAt(Vector2.Zero), eye, ppu);
        var b = WorldToScreen(rect.WorldPointAt(Vector2.One), eye, ppu);
        var c = WorldToScreen(rect.WorldPointAt(new Vector2(0f, 1f)), eye, ppu);
        var d = WorldToScreen(rect.WorldPointAt(new Vector2(1f, 0f)), eye, ppu);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Vector4(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Both rectangles are x, y, width, height. (0, 0, 100, 100) and (60, 20, 100, 50) give (60,
    /// 20, 40, 50). Rectangles that do not meet give a zero size, never a negative one.
    /// </summary>
    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        float x = MathF.Max(a.X, b.X);
        float y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Z, b.X + b.Z);
        float bottom = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    /// <summary>
    /// Fits to the full width first and falls back to the full height if that is too tall, then
    /// centres the result. A 200 x 100 sprite becomes 100 x 50 in a 100 x 100 rectangle, and 80 x
    /// 40 in a 100 x 40 one.
    /// </summary>
    private static Rect FitAspect(Rect rect, Sprite sprite)
    {
        float aspect = sprite.Width / (float)sprite.Height;
        float width = rect.Width;
        float height = width / aspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * aspect;
        }

        return new Rect(rect.Center.X - (width * 0.5f), rect.Center.Y - (height * 0.5f), width, height);
    }

    /// <summary>
    /// Puts the eye at the screen centre and flips y; depth is ignored. On a 1920 x 1080 screen at
    /// 100 pixels per unit, a point 1 right of and 2 above the eye lands at (1060, 340).
    /// </summary>
    private Vector2 WorldToScreen(Vector3 point, Vector3 eye, float ppu)
    {
        return new Vector2(
            ((point.X - eye.X) * ppu) + (screenWidth * 0.5f),
            (screenHeight * 0.5f) - ((point.Y - eye.Y) * ppu));
    }

    /// <summary>
    /// Looks for canvases on root objects only; one deeper in a tree is not collected as a canvas
    /// of its own.
    /// </summary>
    private void CollectCanvases(World world)
    {
        canvases.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i].GetComponent<Canvas>();
            if (canvas == null || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            int at = canvases.Count;
            // The strict comparison stops behind an equal sort order, so ties keep the order of
            // the roots: sort orders 0, 5, 0 put the third canvas between the other two.
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            canvases.Insert(at, canvas);
        }
    }
}
