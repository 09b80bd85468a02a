using System;
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Input;

namespace Wallguard.Engine.UI;

/// <summary>
/// A horizontal slider over its own rectangle: a value from 0 (left) to 1 (right), set by pressing anywhere
/// on it and dragging, the pointer's x giving the value. Its children "fill" (a filled image) and "handle"
/// (anchored by its x) show it. <see cref="ValueChanged"/> follows the drag;
/// <see cref="Released"/> comes once when the pointer lets go, when a setting is worth keeping.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler
{
    private float value;
    private Canvas? canvas;

    public bool Interactable { get; set; } = true;

    /// <summary>0 … 1; setting it from code moves the slider without raising <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            Show();
        }
    }

    public Image? Fill { get; private set; }

    public RectTransform? Handle { get; private set; }

    public bool IsDragging { get; private set; }

    public event Action<Slider>? ValueChanged;

    public event Action<Slider>? Released;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable)
        {
            return;
        }

        IsDragging = true;
        MoveTo(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        MoveTo(eventData.Position);
        IsDragging = false;
        Released?.Invoke(this);
    }

    protected override void Awake()
    {
        Fill = Transform.Find("fill")?.GameObject.GetComponent<Image>();
        Handle = Transform.Find("handle") as RectTransform;
        Show();
    }

    protected override void Update()
    {
        if (IsDragging && Pointer.Held)
        {
            MoveTo(Pointer.Position);
        }
    }

    protected override void OnDisable() => IsDragging = false;

    protected override void CopyFrom(Component source)
    {
        var other = (Slider)source;
        Interactable = other.Interactable;
        value = other.value;
    }

    private void MoveTo(Vector2 screenPoint)
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        canvas ??= GameObject.GetComponentInParent<Canvas>();
        var uiPoint = canvas == null ? screenPoint : EventSystem.ScreenToCanvas(canvas, screenPoint);
        var local = rect.InverseTransformPoint(new Vector3(uiPoint, 0f));
        var bounds = rect.Rect;
        float next = bounds.Width <= 0f ? 0f : Math.Clamp((local.X - bounds.X) / bounds.Width, 0f, 1f);
        if (next == value)
        {
            return;
        }

        value = next;
        Show();
        ValueChanged?.Invoke(this);
    }

    private void Show()
    {
        if (Fill != null)
        {
            Fill.FillAmount = value;
        }

        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(value, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(value, Handle.AnchorMax.Y);
        }
    }
}
