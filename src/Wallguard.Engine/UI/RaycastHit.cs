using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>One UI graphic under a screen point.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Graphic graphic)
    {
        Graphic = graphic;
    }

    public Graphic Graphic { get; }

    public GameObject GameObject => Graphic.GameObject;
}
