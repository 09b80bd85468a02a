using Microsoft.Xna.Framework;

namespace Wallguard.Desktop.Window;

/// <summary>Where the window's client area really is on the desktop now, and where SDL (and so MonoGame) believes it is.</summary>
public interface IWindowGeometry
{
    /// <summary>The client area as the desktop has it: its top left in desktop pixels and its size.</summary>
    Rectangle Client { get; }

    /// <summary>The client area SDL reports (MonoGame's <c>ClientBounds</c>): after a fullscreen request nobody carried out, the display's.</summary>
    Rectangle Believed { get; }
}
