namespace Wallguard.UI;

/// <summary>Small helpers shared by the screens.</summary>
public static class Tool
{
    /// <summary>Parents <paramref name="child"/> under <paramref name="parent"/> keeping its world position, then resets its scale, anchored position and world rotation.</summary>
    public static void UISetParent(Transform child, Transform parent)
    {
        child.SetParent(parent, worldPositionStays: true);
        child.LocalScale = Vector3.One;
        if (child is RectTransform rect)
        {
            rect.AnchoredPosition3D = Vector3.Zero;
        }
        else
        {
            child.LocalPosition = Vector3.Zero;
        }

        child.RotationZ = 0f;
    }
}
