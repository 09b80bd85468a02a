namespace Wallguard.Battle;

/// <summary>
/// Recycles copies of one child that already exists in a screen or model (the arrows on the crossbow, the
/// marks of a bar, flying coins): hidden copies are handed out again before new ones are made.
/// </summary>
public sealed class ItemPool<T>
    where T : Component
{
    public readonly T itme;
    public readonly List<T> list = new();

    public ItemPool(T p_item)
    {
        itme = p_item;
        itme.GameObject.SetActive(false);
    }

    /// <summary>An active copy: the first hidden one, or a new copy under the template's parent (local placement reset).</summary>
    public T GeteItem()
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].GameObject.ActiveSelf)
            {
                list[i].GameObject.SetActive(true);
                return list[i];
            }
        }

        var copy = itme.GameObject.Clone(itme.Transform.Parent, worldPositionStays: true);
        var component = copy.GetComponent<T>()!;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotationZ = 0f;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        list.Add(component);
        return component;
    }

    /// <summary>Hides every copy; they stay in the list for reuse.</summary>
    public void ResetAll()
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].GameObject.SetActive(false);
        }
    }
}
