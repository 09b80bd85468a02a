using System.Collections.Generic;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.Rendering;

/// <summary>Everything to draw in one frame, back to front. Reused from frame to frame.</summary>
public sealed class DrawList
{
    public List<DrawItem> Items { get; } = new(1024);

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Screen size in pixels the list was built for.</summary>
    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public void Clear() => Items.Clear();
}
