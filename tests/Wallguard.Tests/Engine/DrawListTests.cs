/*
 * Checks what a rendered frame contains, in which order, and with which position, size, pivot,
 * picture area and alpha. World tests build a main camera and sprites with MainCamera and
 * WorldSprite; UI tests place images on a canvas through UiScene. Each then calls host.Render and
 * reads the items, where y runs down the screen although world y runs up. Order is compared
 * through DrawnSprites as one string of names, and geometry through AssertClose with a small
 * tolerance.
 */
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;

namespace Wallguard.Tests.Engine;

/// <summary>The draw list on the host's 1334 × 750 screen: the world camera shows 7.5 units high (100 pixels a unit), the UI one pixel a unit.</summary>
public sealed class DrawListTests
{
    [Fact]
    public void World_sprites_draw_by_layer_then_order_then_sub_order_then_creation()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var camera = MainCamera();
        WorldSprite("front0", "Front", 0);
        var movesLater = WorldSprite("default5", null, 5);
        WorldSprite("back9", "Back", 9);
        WorldSprite("default5sub1", "Default", 5, subOrder: 1);
        WorldSprite("default5b", "Default", 5);
        // A layer that is not defined sorts before all defined ones, so this sprite comes ahead of
        // "back9".
        WorldSprite("unknownLayer", "NoSuchLayer", -1);
        WorldSprite("transparent", "Front", 9).Color = Color.Clear;
        WorldSprite("disabled", "Front", 9).Enabled = false;

        // Layers defined after the renderers named theirs: "Default" is not the first one.
        SortingLayers.Define("Back", "Default", "Front");

        Assert.Same(camera, Camera.Main);
        // The sprite given no layer counts as "Default". "default5" and "default5b" tie on
        // everything but creation, while "default5sub1" comes after both through its sub-order,
        // though it was created before "default5b". The clear and the disabled sprite are left
        // out.
        Assert.Equal("unknownLayer back9 default5 default5b default5sub1 front0", DrawnSprites(host));

        // Changing the layer after a frame was drawn must re-sort the sprite: in "Front" its order
        // 5 puts it behind "front0" with 0.
        movesLater.SortingLayerName = "Front";
        Assert.Equal("unknownLayer back9 default5b default5sub1 front0 default5", DrawnSprites(host));

        camera.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        // Without an active camera no world sprite is drawn.
        Assert.Equal(string.Empty, DrawnSprites(host));
    }

    /// <summary>
    /// Renderers leave and come back (disabled, deactivated, destroyed, enabled again) between the frames drawn and
    /// between frames not drawn, more than half of them at once: the rest still draw by order, then creation.
    /// </summary>
    [Fact]
    public void Renderers_that_leave_and_come_back_keep_the_draw_order_of_those_that_stay()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        MainCamera();
        var sprites = new List<SpriteRenderer>();
        for (int i = 0; i < 60; i++)
        {
            sprites.Add(WorldSprite("s" + i, null, i % 3));
        }

        host.Render();
        // Takes out all sprites of order 0 by disabling and all of order 1 by deactivating, 40 of
        // the 60, right after a frame has drawn them.
        for (int i = 0; i < sprites.Count; i += 3)
        {
            sprites[i].Enabled = false;
            sprites[i + 1].GameObject.SetActive(false);
        }

        host.Step();
        sprites[3].Enabled = true;
        sprites[7].GameObject.SetActive(true);
        sprites[8].GameObject.Destroy();
        sprites.Add(WorldSprite("late", null, 1));
        host.Step();

        // The list index is the creation order, so walking it once per sorting order gives the
        // expected sequence without relying on the sorting under test.
        var expected = new List<string>();
        for (int order = 0; order < 3; order++)
        {
            for (int i = 0; i < sprites.Count; i++)
            {
                if (sprites[i].SortingOrder == order && sprites[i].IsActiveAndEnabled)
                {
                    expected.Add(sprites[i].Sprite!.Name);
                }
            }
        }

        // Of the 20 sprites of order 2 one was destroyed; s3, s7 and "late" join the other 19. The
        // fixed count guards against an expected list that is wrong in the same way as the drawn
        // one.
        Assert.Equal(22, expected.Count);
        Assert.Equal(string.Join(" ", expected), DrawnSprites(host));
    }

    /// <summary>A 200 × 100 px sprite with its pivot a quarter from the left on the bottom edge, its object at (1, 0.5).</summary>
    [Theory]
    [InlineData(false, false, 1f, 1f, 0f, 0.25f, 1f, false, false, 200f, 100f)]
    [InlineData(true, false, 1f, 1f, 0f, 0.75f, 1f, true, false, 200f, 100f)]
    [InlineData(false, true, 1f, 1f, 0f, 0.25f, 0f, false, true, 200f, 100f)]
    [InlineData(false, false, -1f, 1f, 0f, 0.75f, 1f, true, false, 200f, 100f)]
    [InlineData(true, false, -1f, 1f, 0f, 0.25f, 1f, false, false, 200f, 100f)]
    [InlineData(false, false, 2f, 0.5f, 90f, 0.25f, 1f, false, false, 400f, 50f)]
    public void A_world_sprite_keeps_its_pivot_on_its_object_when_flipped_scaled_or_turned(
        bool flipX, bool flipY, float scaleX, float scaleY, float rotation,
        float pivotX, float pivotY, bool drawnFlipX, bool drawnFlipY, float width, float height)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        MainCamera();
        var renderer = WorldSprite("hero", null, 0, width: 200, height: 100, pivot: new Vector2(0.25f, 0f));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        renderer.Transform.Position = new Vector3(1f, 0.5f, 0f);
        renderer.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        renderer.Transform.LocalRotationZ = rotation;

        var item = Assert.Single(host.Render().Items);

        // The screen's centre is (667, 375); 1 unit right adds 100 px and 0.5 up takes away 50,
        // giving (767, 325) in every case.
        AssertClose(new Vector2(767f, 325f), item.Position);
        // Drawn pivots count from the top, so the bottom edge is 1. A flip mirrors the pivot, 0.25
        // to 0.75, so that the picture turns about its object; a negative scale acts as a flip,
        // and the two together cancel out.
        AssertClose(new Vector2(pivotX, pivotY), item.Pivot);
        Assert.Equal((drawnFlipX, drawnFlipY), (item.FlipX, item.FlipY));
        AssertClose(new Vector2(width, height), item.Size);
        // The sign changes because the screen's y axis points down.
        Assert.Equal(-rotation * Mathf.Deg2Rad, item.Rotation, 4);
    }

    /// <summary>A filled 200 × 100 image centred on the canvas, a quarter full: the quad shown and the part of the picture on it (u right, v down).</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 567f, 425f, 50f, 100f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 717f, 425f, 50f, 100f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 567f, 425f, 200f, 25f, 0f, 0.75f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 1, 567f, 350f, 200f, 25f, 0f, 0f, 1f, 0.25f)]
    public void A_filled_image_shows_its_fraction_from_its_origin(
        FillMethod method, int origin, float x, float y, float width, float height, float u0, float v0, float u1, float v1)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var image = UiScene.Image(UiScene.Canvas(), "bar", Vector2.Zero, new Vector2(200f, 100f));
        image.Sprite = new Sprite("bar", "Sprite/bar.svg", 200, 100, new Vector2(0.5f, 0.5f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var item = Assert.Single(host.Render().Items);

        // The whole image covers x 567 to 767 and y 325 to 425, and the drawn pivot (0, 1) makes
        // the position the quad's bottom left corner. Filling from the right thus starts at 767 -
        // 50 = 717, and filling from the top ends at 325 + 25 = 350.
        AssertClose(new Vector2(x, y), item.Position);
        AssertClose(new Vector2(width, height), item.Size);
        AssertClose(new Vector2(0f, 1f), item.Pivot);
        Assert.Equal(new Vector4(u0, v0, u1, v1), item.Uv);

        // An empty fill gives no item at all, not one of zero size.
        image.FillAmount = 0f;
        Assert.Empty(host.Render().Items);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_shrinks_them_only_when_they_do_not_fit()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var image = UiScene.Image(UiScene.Canvas(), "panel", Vector2.Zero, new Vector2(300f, 100f));
        image.Sprite = new Sprite("panel", "Sprite/panel.svg", 100, 100, new Vector2(0.5f, 0.5f), new SliceBorder(20f, 20f, 20f, 20f));
        image.Type = ImageType.Sliced;

        var items = host.Render().Items;
        Assert.Equal(9, items.Count);
        // The first of the nine pieces is the bottom left corner, at (667 - 150, 375 + 50). Since
        // v runs down, it shows the picture's lowest fifth, 0.8 to 1.
        AssertClose(new Vector2(20f, 20f), items[0].Size);
        AssertClose(new Vector2(517f, 425f), items[0].Position);
        Assert.Equal(new Vector4(0f, 0.8f, 0.2f, 1f), items[0].Uv);
        // The fifth piece is the middle, which takes what the borders leave: 300 - 40 by 100 - 40.
        AssertClose(new Vector2(260f, 60f), items[4].Size);
        Assert.Equal(new Vector4(0.2f, 0.2f, 0.8f, 0.8f), items[4].Uv);

        // Two borders of 20 need 40, but only 30 is there, so each shrinks to 15. Nothing is left
        // for the edges and the middle, and those five pieces are not drawn.
        image.RectTransform.SizeDelta = new Vector2(30f, 30f);
        items = host.Render().Items;
        Assert.Equal(4, items.Count);
        foreach (var corner in items)
        {
            AssertClose(new Vector2(15f, 15f), corner.Size);
        }
    }

    /// <summary>
    /// With both groups on, 0.5 × 0.5 × 0.8 gives 0.2; a disabled group counts as 1. An expected
    /// value of -1 means that nothing is drawn, as under a group of alpha 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true, 1f, 1f)]
    [InlineData(0.5f, 0.5f, true, 0.8f, 0.2f)]
    [InlineData(0.5f, 0.5f, false, 1f, 0.5f)]
    [InlineData(0f, 1f, true, 1f, -1f)]
    public void Canvas_groups_multiply_the_alpha_of_everything_under_them(float outerAlpha, float innerAlpha, bool innerEnabled, float imageAlpha, float expected)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var outer = UiScene.Node(UiScene.Canvas(), "outer", Vector2.Zero, new Vector2(100f, 100f));
        outer.AddComponent<CanvasGroup>().Alpha = outerAlpha;
        var inner = UiScene.Node(outer.Transform, "inner", Vector2.Zero, new Vector2(100f, 100f));
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = innerAlpha;
        innerGroup.Enabled = innerEnabled;
        var image = UiScene.Image(inner.Transform, "icon", Vector2.Zero, new Vector2(50f, 50f));
        image.Color = new Color(1f, 1f, 1f, imageAlpha);

        var items = host.Render().Items;

        if (expected < 0f)
        {
            Assert.Empty(items);
        }
        else
        {
            Assert.Equal(expected, Assert.Single(items).Color.A, 4);
        }
    }

    private static Camera MainCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Camera.Main finds the camera by this flag; the world sprites need it to appear.
        camera.IsMain = true;
        return camera;
    }

    private static SpriteRenderer WorldSprite(string name, string? layer, int order, int subOrder = 0, int width = 10, int height = 10, Vector2? pivot = null)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        // The sprite carries the object's name, which is what DrawnSprites reports. The size is in
        // pixels, and the pivot is the centre unless given.
        renderer.Sprite = new Sprite(name, "Art/" + name + ".svg", width, height, pivot ?? new Vector2(0.5f, 0.5f));
        // A null layer leaves the renderer's initial layer alone, so that its default can be
        // tested too.
        if (layer != null)
        {
            renderer.SortingLayerName = layer;
        }

        renderer.SortingOrder = order;
        renderer.SubOrder = subOrder;
        return renderer;
    }

    /// <summary>
    /// Renders one frame and joins the names in list order, so a single comparison covers which
    /// sprites are drawn and in what sequence. Every item must have a sprite.
    /// </summary>
    private static string DrawnSprites(HeadlessHost host)
    {
        var names = new List<string>();
        foreach (var item in host.Render().Items)
        {
            names.Add(item.Sprite!.Name);
        }

        return string.Join(" ", names);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // Allows for float rounding in the transforms; the distance covers both axes at once.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);
    }
}
