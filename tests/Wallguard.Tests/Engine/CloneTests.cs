/*
 * Checks that cloning a game object gives an independent copy of its tree, rects and armature
 * parts. Each test builds a template in a fresh headless world, clones it under a parent or at the
 * root, and compares the copy with the template. The private Settings component records what it
 * sees in Awake, which shows whether values and children were already in place by then. The
 * armature test also steps frames, to see whose parts move.
 */
using Wallguard.Engine.Armatures;
using Wallguard.Engine.Rendering;

namespace Wallguard.Tests.Engine;

public sealed class CloneTests
{
    [Fact]
    public void A_clone_copies_tree_placement_flags_and_declared_values_and_awakens_after_the_copy()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        GameObject template;
        using (World.Current!.BeginBuild())
        {
            template = new GameObject("enemy01");
            template.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var settings = template.AddComponent<Settings>();
            settings.Speed = 3.5f;
            settings.Target = template;
            var shadow = new GameObject("shadow", template.Transform);
            shadow.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
            var renderer = shadow.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = "Ground";
            renderer.SortingOrder = 4;
            renderer.FlipX = true;
            renderer.Color = new Wallguard.Engine.Mathematics.Color(0f, 0f, 0f, 0.5f);
            renderer.Enabled = false;
            // Inactive children belong to the tree as well and must arrive inactive.
            new GameObject("hpbar", template.Transform).SetActive(false);
        }

        var holder = new GameObject("holder").Transform;
        var clone = template.Clone(holder);

        Assert.Same(holder, clone.Transform.Parent);
        var copied = clone.GetComponent<Settings>()!;
        // Both values were captured in the copy's Awake, so they hold only if CopyFrom had run and
        // the "shadow" child already had its renderer at that point.
        Assert.Equal((3.5f, true), (copied.SpeedInAwake, copied.SawShadowInAwake));
        Assert.Null(copied.Target);
        var shadowCopy = clone.Transform.Find("shadow")!;
        Assert.Equal(new Vector3(0f, -0.2f, 0f), shadowCopy.LocalPosition);
        // The local scale is kept as it was, relative to the new parent.
        Assert.Equal(new Vector3(2f, 2f, 1f), clone.Transform.LocalScale);
        var rendererCopy = shadowCopy.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("Ground", 4, true, 0.5f, false), (rendererCopy.SortingLayerName, rendererCopy.SortingOrder, rendererCopy.FlipX, rendererCopy.Color.A, rendererCopy.Enabled));
        Assert.False(clone.Transform.Find("hpbar")!.GameObject.ActiveSelf);
        // Cloning must not wake the template again. The copy also reads 1, because CopyFrom leaves
        // the counter out and the copy's own Awake ran once.
        Assert.Equal(1, template.GetComponent<Settings>()!.Awakenings);
        Assert.Equal(1, copied.Awakenings);
    }

    [Fact]
    public void A_cloned_rect_keeps_its_anchors_pivot_and_size()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var parent = new GameObject("parent", null, isUI: true).RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var rect = new GameObject("bar", parent, isUI: true).RectTransform!;
        // The anchors stretch the bar along the parent's top edge: its width is 400 - 20 = 380 and
        // its height 30, hanging 10 below the edge. Such a rect depends on all five values
        // together.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -10f);
        rect.SizeDelta = new Vector2(-20f, 30f);

        var copy = rect.GameObject.Clone(parent).RectTransform!;

        // Comparing world points tests the resulting place and size, whichever way the copy stores
        // its values.
        Assert.Equal(rect.WorldPointAt(Vector2.Zero), copy.WorldPointAt(Vector2.Zero));
        Assert.Equal(rect.WorldPointAt(Vector2.One), copy.WorldPointAt(Vector2.One));
    }

    [Fact]
    public void A_cloned_armature_moves_its_own_parts_only()
    {
        using var fixture = new ArmatureFixture();
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var template = fixture.Build("template");

        // The clone is made from an armature that is already built, so its part lookup has to lead
        // to the copied children and not to the template's.
        var clone = template.GameObject.Clone(null).GetComponent<Armature>()!;
        clone.Animation.Play("run");
        host.Step(2);

        Assert.NotSame(template.FindPart("body"), clone.FindPart("body"));
        Assert.Same(clone.Transform, clone.FindPart("body")!.Parent);
        // Two frames are 0.2 s of the 0.4 s run, half of its 4 units. The template was never
        // played, so its body stays at exactly 0.
        Assert.Equal(2f, clone.FindPart("body")!.LocalPosition.X, 3);
        Assert.Equal(0f, template.FindPart("body")!.LocalPosition.X);
    }

    private sealed class Settings : Component
    {
        public float Speed { get; set; }

        /// <summary>A reference to another object: not copied.</summary>
        public GameObject? Target { get; set; }

        public float SpeedInAwake { get; private set; }

        public bool SawShadowInAwake { get; private set; }

        public int Awakenings { get; private set; }

        /// <summary>
        /// Reads its surroundings once, at awakening; a missing "shadow" child or renderer gives
        /// false instead of an exception.
        /// </summary>
        protected override void Awake()
        {
            Awakenings++;
            SpeedInAwake = Speed;
            SawShadowInAwake = Transform.Find("shadow")?.GameObject.GetComponent<SpriteRenderer>() != null;
        }

        /// <summary>
        /// Only what is assigned here reaches a clone; a property added to this component stays at
        /// its default in the copy until it is copied here too.
        /// </summary>
        protected override void CopyFrom(Component source) => Speed = ((Settings)source).Speed;
    }
}
