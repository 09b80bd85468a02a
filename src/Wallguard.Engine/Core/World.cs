using System;
using System.Collections.Generic;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Input;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.Routines;
using Wallguard.Engine.Timing;
using Wallguard.Engine.Tweens;
using Wallguard.Engine.UI;

namespace Wallguard.Engine.Core;

/// <summary>
/// The scene: its root objects and the per-frame machinery. One frame (<see cref="Step"/>) runs, in order:
/// the clock and the pointer, the UI pointer events, the pending <c>Start</c> calls, every <c>Update</c>,
/// the routines, the tweens, the engine's animation phase (animators, armatures, layouts), every
/// <c>LateUpdate</c>, every end-of-frame step, and the audio (the frame's plays reach the backend together).
/// Changes to the scene made during a pass take effect in the next pass.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = new();
    private readonly CallbackList updates = new(ComponentCallback.Update);
    private readonly CallbackList lateUpdates = new(ComponentCallback.LateUpdate);
    private readonly CallbackList endOfFrames = new(ComponentCallback.EndOfFrame);
    private readonly CallbackList animations = new(ComponentCallback.Animation);
    private readonly List<Component> startQueue = new();
    private readonly List<Component> deferred = new();
    private readonly List<Component> awakening = new();
    private int buildDepth;

    private World(Session session)
    {
        Session = session;
        Routines = new RoutineScheduler();
        Tweens = new TweenRunner();
        Renderers = new RendererRegistry();
        EventSystem = new EventSystem(this);
        Audio = new AudioSystem(new HeadlessAudioBackend());
    }

    /// <summary>The current session's world; every new object joins it.</summary>
    public static World? Current => Session.Current.World;

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public EventSystem EventSystem { get; }

    /// <summary>The world's sound; it starts with the headless backend, which a host with a device replaces.</summary>
    public AudioSystem Audio { get; }

    internal RendererRegistry Renderers { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// Begins a new session in the calling flow (see <see cref="Session.Begin"/>) with a new, empty world: the clock,
    /// the pointer, the log's counters and listeners and every manager of the last run are left behind with it.
    /// </summary>
    public static World Create()
    {
        Log.Flush();
        var session = Session.Begin();
        var world = new World(session);
        session.World = world;
        return world;
    }

    /// <summary>The session the world belongs to: stepping the world makes it the stepping flow's.</summary>
    public Session Session { get; }

    /// <summary>Defers the awakening of new components until the returned scope closes.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> real time.</summary>
    public void Step(float unscaledSeconds)
    {
        using var scope = Session.Enter(Session);

        // Above normal speed the frame is played as several steps, none longer in game time than a normal
        // frame, so a stage at 2x is the same stage: arrows cross enemies in the same small steps.
        Time.BeginHostFrame();
        int steps = Time.GameSpeed > 1f ? (int)MathF.Ceiling(Time.GameSpeed) : 1;
        for (int i = 0; i < steps; i++)
        {
            StepOnce(unscaledSeconds / steps);
        }

        Audio.Step(unscaledSeconds, Time.TimeScale);
    }

    private void StepOnce(float unscaledSeconds)
    {
        Time.BeginFrame(unscaledSeconds);
        Pointer.BeginFrame();
        EventSystem.Process();
        RunStarts();
        updates.InvokeAll(this);
        Routines.Step();
        Tweens.Step();
        animations.InvokeAll(this);
        lateUpdates.InvokeAll(this);
        endOfFrames.InvokeAll(this);
        EventSystem.EndFrame();
    }

    internal void EndBuild()
    {
        // A scope closed inside an Awake or OnEnable of this walk leaves its components to the walk, so no
        // component is enabled while another of the tree is still awakening.
        if (--buildDepth > 0 || awakening.Count > 0)
        {
            return;
        }

        while (deferred.Count > 0)
        {
            awakening.AddRange(deferred);
            deferred.Clear();
            for (int i = 0; i < awakening.Count; i++)
            {
                awakening[i].CallAwake();
            }

            for (int i = 0; i < awakening.Count; i++)
            {
                awakening[i].RefreshActivation(hierarchyChanged: false);
            }

            awakening.Clear();
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (buildDepth > 0)
        {
            deferred.Add(component);
            return;
        }

        component.CallAwake();
        component.RefreshActivation(hierarchyChanged: false);
    }

    internal void Register(Component component)
    {
        var info = ComponentTypeInfo.Of(component.GetType());
        if (info.HasUpdate)
        {
            updates.Add(component);
        }

        if (info.HasLateUpdate)
        {
            lateUpdates.Add(component);
        }

        if (info.HasEndOfFrame)
        {
            endOfFrames.Add(component);
        }

        if (info.HasAnimation)
        {
            animations.Add(component);
        }

        if (!component.IsStarted)
        {
            startQueue.Add(component);
        }

        if (component is Renderer renderer)
        {
            Renderers.Add(renderer);
        }
    }

    internal void Unregister(Component component)
    {
        updates.Remove(component);
        lateUpdates.Remove(component);
        endOfFrames.Remove(component);
        animations.Remove(component);
        if (component is Renderer renderer)
        {
            Renderers.Remove(renderer);
        }
    }

    /// <summary>Calls one lifecycle callback, logging (not propagating) an exception.</summary>
    internal void Invoke(Component component, ComponentCallback callback)
    {
        try
        {
            component.Dispatch(callback);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal void AddRoot(GameObject gameObject) => roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        roots.Remove(gameObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    internal GameObject? FindActive(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i], name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindActive(GameObject candidate, string name)
    {
        if (!candidate.ActiveInHierarchy)
        {
            return null;
        }

        if (candidate.Name == name)
        {
            return candidate;
        }

        var children = candidate.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i].GameObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts the components enabled since the last frame's start point. Until started, a component gets no
    /// Update, LateUpdate or end-of-frame call; those enabled from here on (by a Start, an Update...) wait for the next frame.
    /// </summary>
    private void RunStarts()
    {
        int count = startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var component = startQueue[i];
            if (component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            component.IsStarted = true;
            if (ComponentTypeInfo.Of(component.GetType()).HasStart)
            {
                Invoke(component, ComponentCallback.Start);
            }
        }

        startQueue.RemoveRange(0, count);
    }
}
