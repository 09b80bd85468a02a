/*
 * Checks that UIGrayScale acts on a change of state and not on every call. A widget in the booted
 * game scene gets a visible and an inactive picture, and a third is added while it is already
 * grey. That late picture shows whether a call went through the pictures again.
 */
using Wallguard.Battle;
using Wallguard.Engine.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>Greying a widget swaps the material of every picture under it, hidden ones too, once per change of state.</summary>
public sealed class GrayScaleTests
{
    [Fact]
    public void GreyingTwiceChangesTheMaterialsOnlyOnce()
    {
        GameWorld.Boot();
        var widget = new GameObject("widget", GameWorld.Layer.NormalLayer, isUI: true);
        var gray = widget.AddComponent<UIGrayScale>();
        var icon = new GameObject("icon", widget.Transform, isUI: true).AddComponent<Image>();
        var hidden = new GameObject("hidden", widget.Transform, isUI: true).AddComponent<Image>();
        hidden.GameObject.SetActive(false);
        var greyMaterial = ObjectPool.Instance!.GetMaterial(ObjectPool.GrayMaterialName);

        gray.SetGray(true);
        // Added between two equal calls: it stays without a material only if the second
        // SetGray(true) does nothing.
        var later = new GameObject("later", widget.Transform, isUI: true).AddComponent<Image>();
        gray.SetGray(true);

        Assert.True(greyMaterial is { Grayscale: true });
        Assert.Same(greyMaterial, icon.Material);
        Assert.Same(greyMaterial, hidden.Material);
        Assert.Null(later.Material);

        gray.SetGray(false);
        Assert.Null(icon.Material);
        Assert.Null(hidden.Material);
        gray.SetGray(true);
        // The pictures are gathered anew at a real change, so the late one is now included.
        Assert.Same(greyMaterial, later.Material);
    }
}
