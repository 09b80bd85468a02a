using System;
using System.Collections.Generic;
using Wallguard.Engine.UI;

namespace Wallguard.Engine.Core;

/// <summary>
/// A scene object: a name, an active flag, a transform (a rect transform for UI objects) and components.
/// Objects belong to the current <see cref="World"/>; an object without parent is one of its roots.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    /// <summary>Creates an object under <paramref name="parent"/> (or as a root), active.</summary>
    public GameObject(string name, Transform? parent = null, bool isUI = false)
    {
        Name = name;
        World = World.Current ?? throw new InvalidOperationException("no world exists: create one with World.Create() first");
        Transform = isUI ? new RectTransform(this) : new Transform(this);
        World.AddRoot(this);
        activeInHierarchy = true;
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object, or none for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public World World { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The first active object in the world with this name, searched depth-first from the roots.</summary>
    public static GameObject? Find(string name) => World.Current?.FindActive(name);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshHierarchyActivation();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component of a runtime type (it needs a public parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException("cannot create " + type.Name));
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of type T on this object or a descendant (depth first, in sibling order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type T on this object and its descendants to <paramref name="results"/>, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// A copy of this object and its descendants under <paramref name="parent"/>: the same names, transforms,
    /// active flags and components, each component copying what it declares in <see cref="Component.CopyFrom"/>.
    /// The copies are awakened after the whole tree exists.
    /// </summary>
    public GameObject Clone(Transform? parent, bool worldPositionStays = false)
    {
        using var scope = World.BeginBuild();
        var copy = CloneTree(parent);
        if (worldPositionStays)
        {
            copy.Transform.Position = Transform.Position;
            copy.Transform.RotationZ = Transform.RotationZ;
        }

        return copy;
    }

    /// <summary>Removes the object, its descendants and their components from the world for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var children = Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].GameObject.Destroy();
        }

        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].DestroyInternal();
        }

        IsDestroyed = true;
        Transform.DetachForDestroy();
    }

    public override string ToString() => Name;

    internal void OnParentChanged() => RefreshHierarchyActivation();

    private void Attach(Component component)
    {
        component.GameObject = this;
        components.Add(component);
        World.OnComponentAdded(component);
    }

    private GameObject CloneTree(Transform? parent)
    {
        var copy = new GameObject(Name, parent, Transform is RectTransform);
        copy.Transform.CopyLocalFrom(Transform);
        copy.activeSelf = activeSelf;
        copy.RefreshHierarchyActivation();
        for (int i = 0; i < components.Count; i++)
        {
            var source = components[i];
            var clone = copy.AddComponent(source.GetType());
            clone.CopyEnabledFrom(source);
            clone.CopyTemplateValuesFrom(source);
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CloneTree(copy.Transform);
        }

        return copy;
    }

    private void RefreshHierarchyActivation()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].RefreshActivation(hierarchyChanged: true);
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshHierarchyActivation();
        }
    }
}
