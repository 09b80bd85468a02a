/*
 * Inspects a component type by reflection, once, and caches the answers per type; World.Register
 * reads the flags to pick the per-frame lists a component joins, and World.RunStarts reads
 * HasStart before it dispatches a Start.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wallguard.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, found once per type so the world lists only those.</summary>
internal sealed class ComponentTypeInfo
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasStart = Overrides(type, "Start");
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasEndOfFrame = Overrides(type, "OnEndOfFrame");
        HasAnimation = Overrides(type, "AnimationPhase");
    }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasEndOfFrame { get; }

    public bool HasAnimation { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string name)
    {
        // Looks up the parameterless overload only, so an Update(float) doesn't count. An override
        // inherited from a class between this type and Component does count, since its declaring
        // type isn't Component.
        var method = type.GetMethod(name, Flags, binder: null, Type.EmptyTypes, modifiers: null);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
