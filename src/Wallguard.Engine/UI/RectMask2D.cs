using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>Clips the children of its object to its rectangle, for drawing and for pointer hits.</summary>
public sealed class RectMask2D : Component
{
}
