using System.Numerics;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is and where it went down (screen pixels, origin bottom left).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }
}
