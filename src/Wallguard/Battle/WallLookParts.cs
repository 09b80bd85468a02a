namespace Wallguard.Battle;

/// <summary>The pictures of the wall <see cref="WallLook"/> tints and cracks: the wall itself and its crack overlays, band 1 first.</summary>
public sealed record WallLookParts(SpriteRenderer sprite, IReadOnlyList<SpriteRenderer> cracks);
