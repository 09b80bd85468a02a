using System.Globalization;
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Templates.Scene;

/// <summary>Builds the scene every run starts with: the cameras, the battlefield, the wall and tower, and the UI canvas.</summary>
public static class GameScene
{
    /// <summary>Design height of the UI in units: the UI camera's size is half of it.</summary>
    public const float UIDesignHalfHeight = 375f;

    public static void Build()
    {
        SortingLayerNames.Define();
        using (World.Current!.BeginBuild())
        {
            // The pool first, with every template: everything after it may ask it for templates when it wakes.
            new GameObject("ObjectPool").AddComponent<ObjectPool>().LoadTemplates(TemplateCatalog.All());
            new GameObject("GameAudio").AddComponent<GameAudio>();
            BuildWorldCamera();
            var layer = BuildField();
            BuildCanvas();
            new GameObject("SpawnManager").AddComponent<SpawnManager>();
            SkillRangeBuilder.Build();
            new GameObject("GameLoader").AddComponent<GameLoader>().SceneLayer = layer;
            new GameObject("KeyShortcuts").AddComponent<KeyShortcuts>();
        }
    }

    private static void BuildWorldCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        // Half the visible height in world units, so 7.5 units fit on screen. Against the UI
        // camera's 375, one world unit matches 100 UI units.
        camera.OrthographicSize = 3.75f;
        camera.Background = new Color(0.66f, 0.84f, 0.94f);
        cameraObject.AddComponent<CameraManager>();
    }

    /// <summary>The field, the wall and the tower; returns the battle layer, the parent of enemies and projectiles.</summary>
    private static Transform BuildField()
    {
        AddSprite("background", null, "Art/Field/background.svg", new Vector2(0.5f, 0.5f), Vector3.Zero, SortingLayerNames.Background, 0);
        BuildWall();
        TowerBuilder.Build();
        var layer = new GameObject("Layer");
        new GameObject("InputManager").AddComponent<InputManager>();
        return layer.Transform;
    }

    /// <summary>The wall, its face at x -4.4; its trigger "hit" shakes the picture, and the crack overlays on it shake along.</summary>
    private static void BuildWall()
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(-4.4f, -3.45f, 0f);
        var pivot = new Vector2(0.938f, 0f);
        var sprite = AddSprite("sprite", wall.Transform, "Art/Wall/wall.svg", pivot, wall.Transform.Position, SortingLayerNames.Wall, 5);
        var cracks = new SpriteRenderer[WallDamageBands.Bands];
        for (int band = 1; band <= WallDamageBands.Bands; band++)
        {
            string number = band.ToString(CultureInfo.InvariantCulture);
            cracks[band - 1] = AddSprite("crack" + number, sprite.Transform, "Art/Wall/wall_crack" + number + ".svg", pivot, wall.Transform.Position, SortingLayerNames.Wall, 5 + band);
        }

        wall.AddComponent<Animator>().Controller = WallAnimations;
        wall.AddComponent<WallLook>().Parts = new WallLookParts(sprite, cracks);
        wall.AddComponent<Wall>();
    }

    private static AnimatorController WallAnimations { get; } = BuildWallAnimations();

    private static AnimatorController BuildWallAnimations()
    {
        // Offsets are local to the wall and swing less each time (-0.06, 0.05, -0.03), ending at 0
        // so the picture returns exactly to its place.
        var hit = new AnimationClip("hit", 0.25f)
            .Track("sprite", AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.04f, -0.06f), new Keyframe(0.09f, 0.05f), new Keyframe(0.15f, -0.03f), new Keyframe(0.25f, 0f));
        var controller = new AnimatorController("Wall");
        controller.AddParameter("hit", ParameterType.Trigger);
        var idle = controller.AddState("idle");
        var shake = controller.AddState("hit", hit);
        // No source state is named, so the trigger does not depend on which state is playing. The
        // way back to idle is taken once the 0.25 second clip has run through.
        controller.AddTransition(null, shake).When("hit", ConditionMode.If);
        controller.AddTransition(shake, idle, exitTime: 1f);
        return controller;
    }

    private static void BuildCanvas()
    {
        var root = new GameObject("UILayer", null, isUI: true);
        var cameraObject = new GameObject("UICamera", root.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = UIDesignHalfHeight;
        var canvas = root.AddComponent<Canvas>();
        canvas.Camera = camera;

        // Children draw in order: HP bars and coin drops under the screens, dialogs over screens, notices over all.
        var hpBars = Layer(root, "HPBarLayer");
        var normal = Layer(root, "NormalLayer");
        var pop = Layer(root, "PopLayer");
        var tips = Layer(root, "TipsLayer");

        var blocker = new GameObject("blockInput", root.Transform, isUI: true);
        blocker.RectTransform!.Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        var block = blocker.AddComponent<Button>();
        TopBarBuilder.Build(root.Transform, tips);
        root.AddComponent<UILayer>().Parts = new UILayerParts(normal, pop, tips, hpBars, camera, block);
    }

    private static Transform Layer(GameObject canvasRoot, string name)
    {
        var layer = new GameObject(name, canvasRoot.Transform, isUI: true);
        layer.RectTransform!.Stretch();
        return layer.Transform;
    }

    private static SpriteRenderer AddSprite(string name, Transform? parent, string path, Vector2 pivot, Vector3 position, string layer, int order)
    {
        var gameObject = new GameObject(name, parent);
        gameObject.Transform.Position = position;
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(path, pivot);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
