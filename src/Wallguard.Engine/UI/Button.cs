using System;
using Wallguard.Engine.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.Engine.UI;

/// <summary>
/// A clickable UI object: a press and release on it raises <see cref="Clicked"/> with the button itself, so a
/// screen can dispatch on the button's own name. While held it reports <see cref="IsPressed"/> (drawn darker).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly SessionLocal<Action<Button>?> AnyClickedHandlers = new();

    /// <summary>Raised after any button's click in the session, for what every click shares (its sound).</summary>
    public static event Action<Button>? AnyClicked
    {
        add => AnyClickedHandlers.Value += value;
        remove => AnyClickedHandlers.Value -= value;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the button takes presses and clicks: its own flag and no canvas group above it that forbids them.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
            {
                return false;
            }

            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group != null && group.IsActiveAndEnabled && !group.Interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsPressed { get; private set; }

    public event Action<Button>? Clicked;

    /// <summary>Raises the click as if the player had clicked (for tests and bots).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Clicked?.Invoke(this);
            AnyClickedHandlers.Value?.Invoke(this);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected override void OnDisable() => IsPressed = false;

    protected override void CopyFrom(Component source) => Interactable = ((Button)source).Interactable;
}
