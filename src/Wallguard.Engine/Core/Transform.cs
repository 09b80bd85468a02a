/*
 * Computes world placement lazily: setters store local values and call MarkDirty, and the next
 * read of a world value goes through Refresh, which brings the chain of ancestors up to date
 * first. The parent link, the parent's child list and the world's root list describe one hierarchy
 * and have to change together, as SetParent and DetachForDestroy do. Setters of world values
 * convert to local ones through the parent, so only local values are authoritative. Subclasses can
 * change where the position comes from through the virtual members.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.Core;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of a scene object relative to its parent,
/// and the ordered list of its children (the sibling index is the draw order). World values are cached
/// and recomputed only after a change of this transform or of one of its ancestors.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// While this is true, it is true for the descendants too; MarkDirty relies on that to stop
    /// early. It starts true so that the first read computes the matrix.
    /// </summary>
    private bool worldDirty = true;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private float worldZ;
    private float worldRotation;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotationZ
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(localToWorld.M31, localToWorld.M32, worldZ);
        }

        // Goes through the LocalPosition property, so an override of it sees the write. Under an
        // unrotated parent at (10, 0) with scale 2, world (14, 0) is stored as local (2, 0).
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation about z in degrees in world space (the sum of the rotations up the hierarchy).</summary>
    public float RotationZ
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set => LocalRotationZ = parent == null ? value : value - parent.RotationZ;
    }

    /// <summary>The scale in world space, ignoring rotation.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>The world direction of this transform's local +x axis (unit length).</summary>
    public Vector3 Right
    {
        get
        {
            float radians = RotationZ * Mathf.Deg2Rad;
            return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        }
    }

    public Transform GetChild(int index) => children[index];

    public Vector3 TransformPoint(Vector3 point)
    {
        // Reading LocalToWorldMatrix also refreshes worldZ, so the matrix has to be read before
        // the next line. Z is only offset, never scaled or rotated.
        var p = Vector2.Transform(new Vector2(point.X, point.Y), LocalToWorldMatrix);
        return new Vector3(p.X, p.Y, worldZ + point.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Matrix3x2.Invert(LocalToWorldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(point.X, point.Y), inverse);
        return new Vector3(p.X, p.Y, point.Z - worldZ);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // Starts at newParent itself, so parenting a transform to itself is refused too. The check
        // runs before anything changes, so the hierarchy is intact when it throws.
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException("a transform cannot become a child of its own descendant");
            }
        }

        // Has to be read while the old parent is still linked. The read also leaves this transform
        // clean, so a later MarkDirty reaches the descendants instead of returning early.
        Vector3 worldPosition = Position;
        float worldRotationZ = RotationZ;
        Vector3 worldScale = LossyScale;

        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            GameObject.World.RemoveRoot(GameObject);
        }

        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
        }
        else
        {
            GameObject.World.AddRoot(GameObject);
        }

        // Re-expresses the saved world values relative to the new parent; otherwise the local
        // values stay and the object moves with its new parent's space.
        if (worldPositionStays)
        {
            RotationZ = worldRotationZ;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            Position = worldPosition;
        }

        MarkDirty();
        // Comes after the links are updated because the activation refresh reads the new Parent.
        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex()
    {
        return parent != null ? parent.children.IndexOf(this) : GameObject.World.RootIndexOf(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            GameObject.World.MoveRoot(GameObject, index);
            return;
        }

        // Removing first means the index counts the siblings without this one: in A, B, C, moving
        // A to 1 gives B, A, C. The clamp lets int.MaxValue mean last. World values don't depend
        // on the order, so nothing is marked dirty.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The descendant at a slash-separated path of child names ("body/rect_info/btn_play"), or none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        // Each pass resolves one name: "a/b" looks up "a" from 0, then "b" from 2. The bound
        // includes path.Length, so an empty path or a trailing slash looks for a child with an
        // empty name.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var name = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                if (name.SequenceEqual(current.children[i].Name))
                {
                    // The first sibling with the name wins and there is no backtracking: if the
                    // rest of the path exists only under a second child of that name, the result
                    // is null. Inactive children match too.
                    next = current.children[i];
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    /// <summary>Marks this transform and every descendant for recomputation of their world values.</summary>
    protected internal void MarkDirty()
    {
        // Safe to stop here because a child becomes clean only after Refresh has cleaned its
        // parent, so nothing below a dirty transform is clean.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    /// <summary>The local position used for the world matrix; rect transforms derive it from their anchors.</summary>
    protected virtual Vector3 ComputedLocalPosition => localPosition;

    internal List<Transform> ChildList => children;

    /// <summary>Copies the local placement of <paramref name="source"/> (used when objects are cloned).</summary>
    internal virtual void CopyLocalFrom(Transform source)
    {
        // Writes the fields directly, bypassing the LocalPosition setter, and marks dirty once for
        // the three values.
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>
    /// GameObject.Destroy calls this after destroying the children, and walks them backwards
    /// because each call removes one from the list being walked.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            GameObject.World.RemoveRoot(GameObject);
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        Vector3 position = ComputedLocalPosition;
        // Vectors are rows here, so factors apply left to right: with scale 2, rotation 90 and
        // position (5, 0), the point (1, 0) goes to (2, 0), (0, 2), then (5, 2).
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(position.X, position.Y);
        if (parent == null)
        {
            localToWorld = local;
            worldZ = position.Z;
            worldRotation = localRotation;
        }
        else
        {
            // The property read refreshes the parent, which makes its worldZ and worldRotation
            // fields current for the next two lines. Rotations add without wrapping: 270 under 180
            // gives 450.
            localToWorld = local * parent.LocalToWorldMatrix;
            worldZ = parent.worldZ + position.Z;
            worldRotation = parent.worldRotation + localRotation;
        }

        worldDirty = false;
    }

    /// <summary>
    /// World scale 6 under parent scale 2 gives local 3; under a parent scale of about zero the
    /// world scale is kept as the local one, avoiding an infinite result.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
