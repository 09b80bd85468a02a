namespace Wallguard.UI;

/// <summary>A hand over the interface that follows the pointer, pressing ("down") while it is held and raised ("up") otherwise: for recorded play.</summary>
public sealed class FingerForVideo : Component
{
    public GameObject up { get; private set; } = null!;

    public GameObject down { get; private set; } = null!;

    /// <summary>The two hands; handed in by whoever builds the widget.</summary>
    internal FingerForVideoParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        up = Parts.up;
        down = Parts.down;
    }

    protected override void Update()
    {
        var layer = UILayer.Instance;
        if (layer != null && layer.GameObject.RectTransform is { } root)
        {
            var point = EventSystem.ScreenToCanvas(layer.canvas, Pointer.Position);
            var local = root.InverseTransformPoint(new Vector3(point, 0f));
            Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }

        bool held = Pointer.Held;
        down.SetActive(held);
        up.SetActive(!held);
    }
}
