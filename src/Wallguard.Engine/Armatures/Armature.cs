using System.Collections.Generic;
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.Timing;

namespace Wallguard.Engine.Armatures;

/// <summary>
/// Our stand-in for a skeletal-animation runtime: a puppet of sprite parts (child objects named after the
/// parts) moved by keyframed animations. It plays named animations with a repeat count, reports the last
/// animation and its completion, runs at its own time scale on game time, multiplies every part's colour by
/// <see cref="Color"/>, draws all parts in one sorting layer and order (in part order), and raises
/// "frameEvent" and "complete" events.
/// </summary>
public sealed class Armature : Component
{
    private readonly List<(Transform Transform, SpriteRenderer? Renderer)> parts = new();
    // Made with the armature at a size that holds its usual listeners, so that the first listener or event of
    // a pooled object in the middle of a battle allocates nothing.
    private readonly List<ArmatureEventHandler> frameListeners = new(2);
    private readonly List<ArmatureEventHandler> completeListeners = new(2);
    private readonly ArmatureEvent eventObject;
    private string sortingLayerName = "Default";
    private int sortingOrder;
    private Color color = Color.White;
    private Color flash = Color.Clear;

    public Armature()
    {
        Animation = new ArmaturePlayback(this);
        eventObject = new ArmatureEvent(this);
    }

    public ArmatureData? Data { get; private set; }

    public ArmaturePlayback Animation { get; }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            ApplySorting();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            ApplySorting();
        }
    }

    /// <summary>Whether the first animation starts (once) every time the object becomes active (self-playing effects).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Colour multiplier of every part (red, green, blue, alpha).</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            ApplyPose();
        }
    }

    /// <summary>The flash laid over every part's silhouette (see <see cref="Renderer.Flash"/>), faded with the part.</summary>
    public Color Flash
    {
        get => flash;
        set
        {
            flash = value;
            for (int i = 0; i < parts.Count; i++)
            {
                ApplyFlash(parts[i].Renderer);
            }
        }
    }

    /// <summary>Creates the part objects of <paramref name="data"/> under this object (templates call it while building).</summary>
    public void Build(ArmatureData data)
    {
        Data = data;
        for (int i = 0; i < data.Parts.Count; i++)
        {
            var part = data.Parts[i];
            var child = new GameObject(part.Name, Transform);
            if (part.SpritePath != null)
            {
                var renderer = child.AddComponent<SpriteRenderer>();
                renderer.Sprite = Sprites.Load(part.SpritePath, part.Pivot);
            }
        }

        Bind();
    }

    public void SetColor(float r, float g, float b, float a) => Color = new Color(r, g, b, a);

    public void AddEventListener(string type, ArmatureEventHandler handler) => ListenersOf(type)?.Add(handler);

    public void RemoveEventListener(string type, ArmatureEventHandler handler) => ListenersOf(type)?.Remove(handler);

    /// <summary>The part object of the given name, or none.</summary>
    public Transform? FindPart(string name)
    {
        if (Data == null)
        {
            return null;
        }

        int index = Data.PartIndex(name);
        return index >= 0 && index < parts.Count ? parts[index].Transform : null;
    }

    internal override void AnimationPhase() => Animation.Advance(Time.DeltaTime);

    protected override void Awake()
    {
        if (parts.Count == 0 && Data != null)
        {
            Bind();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Animation.PlayDefault(1);
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (Armature)source;
        Data = other.Data;
        PlayOnEnable = other.PlayOnEnable;
        sortingLayerName = other.sortingLayerName;
        sortingOrder = other.sortingOrder;
        color = other.color;
        flash = other.flash;
    }

    internal void Raise(string type, string name, string animationName)
    {
        var listeners = ListenersOf(type);
        if (listeners == null || listeners.Count == 0)
        {
            return;
        }

        for (int i = 0; i < listeners.Count; i++)
        {
            eventObject.Type = type;
            eventObject.Name = name;
            eventObject.AnimationName = animationName;
            listeners[i](type, eventObject);
        }
    }

    internal void ApplyPose()
    {
        var data = Data;
        if (data == null || parts.Count != data.Parts.Count)
        {
            return;
        }

        var animation = Animation.Current;
        float time = Animation.CurrentTime;
        for (int i = 0; i < parts.Count; i++)
        {
            var pose = data.Parts[i].Rest;
            if (animation != null)
            {
                animation.ApplyTo(i, time, ref pose);
            }

            var (transform, renderer) = parts[i];
            transform.LocalPosition = new Vector3(pose.X, pose.Y, 0f);
            transform.LocalRotationZ = pose.Rotation;
            transform.LocalScale = new Vector3(pose.ScaleX, pose.ScaleY, 1f);
            if (renderer != null)
            {
                renderer.Color = color.WithAlpha(color.A * pose.Alpha);
                ApplyFlash(renderer);
            }
        }
    }

    private List<ArmatureEventHandler>? ListenersOf(string type) => type switch
    {
        ArmatureEvent.FrameEvent => frameListeners,
        ArmatureEvent.Complete => completeListeners,
        _ => null,
    };

    private void Bind()
    {
        parts.Clear();
        if (Data == null)
        {
            return;
        }

        for (int i = 0; i < Data.Parts.Count; i++)
        {
            var child = Transform.Find(Data.Parts[i].Name);
            if (child == null)
            {
                parts.Clear();
                return;
            }

            parts.Add((child, child.GameObject.GetComponent<SpriteRenderer>()));
        }

        ApplySorting();
        ApplyPose();
    }

    /// <summary>A part as faint as its pose makes it flashes as faintly: a faded ninja shows no flash.</summary>
    private void ApplyFlash(SpriteRenderer? renderer)
    {
        if (renderer != null)
        {
            renderer.Flash = flash.WithAlpha(flash.A * renderer.Color.A);
        }
    }

    private void ApplySorting()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var renderer = parts[i].Renderer;
            if (renderer != null)
            {
                renderer.SortingLayerName = sortingLayerName;
                renderer.SortingOrder = sortingOrder;
                renderer.SubOrder = i;
            }
        }
    }
}
