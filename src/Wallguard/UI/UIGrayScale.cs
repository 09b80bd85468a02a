using Wallguard.Battle;

namespace Wallguard.UI;

/// <summary>Greys out a widget and everything under it (hidden parts included) by swapping their material.</summary>
public sealed class UIGrayScale : Component
{
    private readonly List<Graphic> graphics = new();

    public bool isGray { get; private set; }

    public void SetGray(bool pIsGray)
    {
        if (pIsGray == isGray)
        {
            return;
        }

        isGray = pIsGray;
        var material = pIsGray ? ObjectPool.Instance?.GetMaterial(ObjectPool.GrayMaterialName) : null;
        graphics.Clear();
        GameObject.GetComponentsInChildren(graphics, includeInactive: true);
        for (int i = 0; i < graphics.Count; i++)
        {
            graphics[i].Material = material;
        }
    }
}
