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
            BuildWorldCamera();
            BuildField();
            BuildCanvas();
        }
    }

    private static void BuildWorldCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 3.75f;
        camera.Background = new Color(0.66f, 0.84f, 0.94f);
    }

    private static void BuildField()
    {
        AddSprite("background", null, "Art/Field/background.svg", new Vector2(0.5f, 0.5f), Vector3.Zero, SortingLayerNames.Background, 0);
        AddSprite("Wall", null, "Art/Wall/wall.svg", new Vector2(0.938f, 0f), new Vector3(-4.4f, -3.45f, 0f), SortingLayerNames.Wall, 5);
        AddSprite("TowerBase", null, "Art/Tower/tower_base.svg", new Vector2(0.5f, 0.657f), new Vector3(-5.6f, -0.4f, 0f), SortingLayerNames.Tower, 10);
        AddSprite("CrossBow", null, "Art/Tower/crossbow.svg", new Vector2(0.324f, 0.5f), new Vector3(-5.6f, -0.4f, 0f), SortingLayerNames.Tower, 11);
        new GameObject("Layer");
    }

    private static void BuildCanvas()
    {
        var root = new GameObject("UILayer", null, isUI: true);
        var cameraObject = new GameObject("UICamera", root.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = UIDesignHalfHeight;
        var canvas = root.AddComponent<Canvas>();
        canvas.Camera = camera;
        foreach (string layer in new[] { "NormalLayer", "PopLayer", "TipsLayer", "HPBarLayer" })
        {
            new GameObject(layer, root.Transform, isUI: true).RectTransform!.Stretch();
        }

        BuildGreeting(root.Transform.Find("NormalLayer")!);
    }

    /// <summary>A greeting in the three languages of the game, shown until the main menu takes the screen.</summary>
    private static void BuildGreeting(Transform parent)
    {
        var panel = new GameObject("greeting", parent, isUI: true);
        var rect = panel.RectTransform!;
        rect.SetAnchor(new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(0f, -40f);
        rect.SizeDelta = new Vector2(560f, 190f);
        var image = panel.AddComponent<Image>();
        image.Sprite = Sprites.Load("Sprite/panel.svg");
        image.Type = ImageType.Sliced;
        string[] lines = { "守住城墙！", "守住城牆！", "Hold the wall!" };
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new GameObject("txt_greeting" + (i + 1), panel.Transform, isUI: true);
            var lineRect = line.RectTransform!;
            lineRect.SetAnchor(new Vector2(0.5f, 1f));
            lineRect.AnchoredPosition = new Vector2(0f, -30f - (i * 52f));
            lineRect.SizeDelta = new Vector2(520f, 50f);
            var text = line.AddComponent<Text>();
            text.Content = lines[i];
            text.FontSize = 38f;
            text.Color = new Color(0.25f, 0.16f, 0.08f);
        }
    }

    private static GameObject AddSprite(string name, Transform? parent, string path, Vector2 pivot, Vector3 position, string layer, int order)
    {
        var gameObject = new GameObject(name, parent);
        gameObject.Transform.Position = position;
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(path, pivot);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return gameObject;
    }
}
