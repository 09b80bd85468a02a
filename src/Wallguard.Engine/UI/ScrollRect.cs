using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Input;

namespace Wallguard.Engine.UI;

/// <summary>
/// A vertical list that the player drags: the content slides inside the viewport (which clips it),
/// never further than its ends. Put it on the viewport's parent; give it a raycast-target graphic to catch drags.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler
{
    private bool dragging;
    private Vector2 lastPointer;

    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        dragging = true;
        lastPointer = eventData.Position;
    }

    /// <summary>Scrolls the content by <paramref name="uiUnits"/> upward (positive shows later rows), within its ends.</summary>
    public void ScrollBy(float uiUnits)
    {
        if (Content == null || Viewport == null)
        {
            return;
        }

        float overflow = Content.Size.Y - Viewport.Size.Y;
        float y = Content.AnchoredPosition.Y + uiUnits;
        y = overflow <= 0f ? 0f : y < 0f ? 0f : y > overflow ? overflow : y;
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }

    protected override void Update()
    {
        if (!dragging)
        {
            return;
        }

        if (!Pointer.Held)
        {
            dragging = false;
            return;
        }

        var canvas = GameObject.GetComponentInParent<Canvas>();
        float unitsPerPixel = canvas?.UnitsPerPixel ?? 1f;
        ScrollBy((Pointer.Position.Y - lastPointer.Y) * unitsPerPixel);
        lastPointer = Pointer.Position;
    }
}
