namespace Wallguard.Engine.Input;

/// <summary>
/// Decides the input of every frame: the mouse and keyboard of the window, the autoplay bot, the input
/// exerciser or a test's script. The frame driver asks it once before each frame.
/// </summary>
public interface IPointerSource
{
    /// <summary>The input for the next frame, which will advance the game by <paramref name="deltaTime"/> seconds.</summary>
    PointerInput Next(float deltaTime);
}
