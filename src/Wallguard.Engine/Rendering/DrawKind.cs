namespace Wallguard.Engine.Rendering;

/// <summary>What a draw item asks the backend to draw.</summary>
public enum DrawKind
{
    /// <summary>A textured quad: a region of a sprite's picture (a plain colour for <see cref="Sprites.White"/>).</summary>
    Sprite,

    /// <summary>A text laid out by the backend inside a rectangle.</summary>
    Text,
}
