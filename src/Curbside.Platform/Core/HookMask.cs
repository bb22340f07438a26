/*
 * Works out by reflection which hooks a component type overrides and keeps the answer per type as
 * a set of flags. Lifecycle asks for it as each component is added and masks it with PerFrame to
 * pick the hook lists that component goes on.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Curbside.Platform.Core;

/// <summary>Which per-frame and contact hooks a component type overrides, so the frame loop and the contacts skip the rest.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    TriggerEnter = 8,
    CollisionEnter = 16,
    /// <summary>
    /// 1 | 2 | 4 = 7, so masking with it drops the two contact flags.
    /// </summary>
    PerFrame = FixedUpdate | Update | LateUpdate,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> s_cache = new();

    /// <summary>
    /// Two threads may both run Find for a new type; GetOrAdd keeps one result, and both are equal.
    /// </summary>
    public static HookMask For([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type) =>
        s_cache.TryGetValue(type, out var mask) ? mask : s_cache.GetOrAdd(type, Find(type));

    private static HookMask Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type t) =>
        (Overrides(t, nameof(Component.FixedUpdate)) ? HookMask.FixedUpdate : HookMask.None)
        | (Overrides(t, nameof(Component.Update)) ? HookMask.Update : HookMask.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? HookMask.LateUpdate : HookMask.None)
        | (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Physics.Collider)) ? HookMask.TriggerEnter : HookMask.None)
        | (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Physics.Collision)) ? HookMask.CollisionEnter : HookMask.None);

    /// <summary>
    /// The lookup yields the most derived match, so a declaring type other than Component means a
    /// class below it supplies the hook.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string hook, params Type[] parameters) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)
            ?.DeclaringType != typeof(Component);
}
