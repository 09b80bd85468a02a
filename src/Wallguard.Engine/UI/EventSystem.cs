using System;
using System.Collections.Generic;
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Input;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Platform;

namespace Wallguard.Engine.UI;

/// <summary>
/// Delivers the primary pointer to the UI before the frame's updates: a press goes to the down handler of the
/// topmost graphic under the pointer (or its nearest ancestor with one), a release to the up handler of the
/// pressed object, and a release over the same click handler that was pressed makes a click (a press that
/// slides off and is let go elsewhere clicks nothing, as in desktop toolkits). Keyboard shortcuts tap an object
/// through <see cref="Tap"/>. A handler that throws is logged like any component callback, and the frame goes on.
/// During a frame the UI under the pointer is raycast once: the press, the release and every
/// <see cref="IsPointerOverUI"/> at the pointer share that raycast until a pointer handler runs (it may change the UI).
/// </summary>
public sealed class EventSystem
{
    /// <summary>Where <see cref="Tap"/> tries to land on its object: the centre, then near each corner.</summary>
    private static readonly Vector2[] TapPoints =
    {
        new(0.5f, 0.5f), new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f, 0.9f),
    };

    private readonly World world;
    private readonly List<RaycastHit> hits = new();
    private readonly List<RaycastHit> frameHits = new();
    private readonly List<Canvas> canvases = new();
    private readonly PointerEventData eventData = new();
    private GameObject? pressed;
    private IPointerClickHandler? pressedClick;
    private IPointerUpHandler? pressedUp;
    private bool inFrame;
    private bool frameHitsTaken;
    private Vector2 frameHitsPoint;

    internal EventSystem(World world)
    {
        this.world = world;
    }

    /// <summary>Every graphic that takes pointer hits under <paramref name="screenPoint"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastHit> results)
    {
        results.Clear();
        CollectCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            int before = results.Count;
            var uiPoint = ScreenToCanvas(canvas, screenPoint);
            Collect(canvas.Transform, uiPoint, results);
            results.Reverse(before, results.Count - before);
        }
    }

    /// <summary>Whether any UI graphic takes pointer hits at <paramref name="screenPoint"/>.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => HitsAt(screenPoint).Count > 0;

    /// <summary>Converts a screen point into the UI space of the canvas that <paramref name="uiObject"/> belongs to.</summary>
    public static Vector2 ScreenToCanvas(Canvas canvas, Vector2 screenPoint)
    {
        var camera = canvas.Camera;
        if (camera == null)
        {
            return screenPoint;
        }

        var p = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Taps <paramref name="target"/> as a press and release on it would (its down, up and click handlers, or
    /// its nearest ancestor's), without moving the pointer: the way a key presses a button. The tap lands only
    /// where the target is what a real press would reach, at its centre or else near one of its corners, so a
    /// dialog, a cover or the input blocker over it stops the key as it stops the finger. False when it found no
    /// such point (or the target is hidden).
    /// </summary>
    public bool Tap(GameObject target)
    {
        if (!target.ActiveInHierarchy || target.RectTransform is not { } rect)
        {
            return false;
        }

        var canvas = target.GetComponentInParent<Canvas>();
        var reached = PressHandlerOf(target);
        if (canvas == null || reached == null)
        {
            return false;
        }

        for (int i = 0; i < TapPoints.Length; i++)
        {
            var ui = rect.WorldPointAt(TapPoints[i]);
            var screen = canvas.Camera == null ? new Vector2(ui.X, ui.Y) : canvas.Camera.WorldToScreenPoint(ui).XY();
            RaycastAll(screen, hits);
            if (hits.Count == 0)
            {
                continue;
            }

            var top = hits[0].GameObject;
            if (ReferenceEquals(PressHandlerOf(top), reached))
            {
                var data = new PointerEventData { Position = screen, PressPosition = screen, PointerPress = top };
                Deliver(HandlerOf<IPointerDownHandler>(top), data, static (handler, d) => handler.OnPointerDown(d));
                Deliver(HandlerOf<IPointerUpHandler>(top), data, static (handler, d) => handler.OnPointerUp(d));
                Deliver(HandlerOf<IPointerClickHandler>(top), data, static (handler, d) => handler.OnPointerClick(d));
                return true;
            }
        }

        return false;
    }

    internal void Process()
    {
        inFrame = true;
        frameHitsTaken = false;
        if (Pointer.Pressed)
        {
            Press(Pointer.Position);
        }

        if (Pointer.Released)
        {
            Release(Pointer.Position);
        }
    }

    /// <summary>The frame is over: between frames (a test, a bot) what lies under a point is raycast afresh.</summary>
    internal void EndFrame()
    {
        inFrame = false;
        frameHitsTaken = false;
    }

    /// <summary>Every graphic under <paramref name="screenPoint"/>, topmost first: the frame's raycast when it is at the same point.</summary>
    private List<RaycastHit> HitsAt(Vector2 screenPoint)
    {
        if (!inFrame)
        {
            RaycastAll(screenPoint, hits);
            return hits;
        }

        if (!frameHitsTaken || frameHitsPoint != screenPoint)
        {
            RaycastAll(screenPoint, frameHits);
            frameHitsTaken = true;
            frameHitsPoint = screenPoint;
        }

        return frameHits;
    }

    private void Press(Vector2 position)
    {
        var hits = HitsAt(position);
        eventData.Position = position;
        eventData.PressPosition = position;
        pressed = hits.Count > 0 ? hits[0].GameObject : null;
        eventData.PointerPress = pressed;
        pressedClick = null;
        pressedUp = null;
        if (pressed == null)
        {
            return;
        }

        pressedClick = HandlerOf<IPointerClickHandler>(pressed);
        pressedUp = HandlerOf<IPointerUpHandler>(pressed);
        Deliver(HandlerOf<IPointerDownHandler>(pressed), eventData, static (handler, data) => handler.OnPointerDown(data));
    }

    private void Release(Vector2 position)
    {
        eventData.Position = position;
        var up = pressedUp;
        var click = pressedClick;
        pressedUp = null;
        pressedClick = null;
        Deliver(up, eventData, static (handler, data) => handler.OnPointerUp(data));

        if (click == null)
        {
            return;
        }

        var hits = HitsAt(position);
        var releasedOver = hits.Count > 0 ? HandlerOf<IPointerClickHandler>(hits[0].GameObject) : null;
        if (ReferenceEquals(releasedOver, click))
        {
            Deliver(click, eventData, static (handler, data) => handler.OnPointerClick(data));
        }
    }

    /// <summary>Calls one pointer handler; an exception is logged, not passed on, so the frame goes on.</summary>
    private void Deliver<T>(T? handler, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (handler == null)
        {
            return;
        }

        // The handler may open, close or move what lies under the pointer.
        frameHitsTaken = false;
        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>What a press on <paramref name="start"/> reaches: its down handler, else its click handler.</summary>
    private static object? PressHandlerOf(GameObject start) => HandlerOf<IPointerDownHandler>(start) as object ?? HandlerOf<IPointerClickHandler>(start);

    private static T? HandlerOf<T>(GameObject start)
        where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private void CollectCanvases()
    {
        canvases.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i].GetComponent<Canvas>();
            if (canvas != null && canvas.IsActiveAndEnabled)
            {
                int at = canvases.Count;
                while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
                {
                    at--;
                }

                canvases.Insert(at, canvas);
            }
        }
    }

    /// <summary>Collects hits in draw order (the caller reverses them to topmost first).</summary>
    private static void Collect(Transform node, Vector2 uiPoint, List<RaycastHit> results)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is CanvasGroup { BlocksRaycasts: false } group && group.IsActiveAndEnabled)
            {
                return;
            }
        }

        bool clipped = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask2D mask && mask.IsActiveAndEnabled && node is RectTransform maskRect && !maskRect.ContainsWorldPoint(uiPoint))
            {
                clipped = true;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled
                && node is RectTransform rect && rect.ContainsWorldPoint(uiPoint))
            {
                results.Add(new RaycastHit(graphic));
            }
        }

        if (clipped)
        {
            return;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), uiPoint, results);
        }
    }
}
