using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// Which objects take pointer presses: those with a button or text field, or with a component
/// that overrides a pointer hook. A press on a child picture goes up to the nearest such object.
/// </summary>
internal static class PointerHandlers
{
    private static readonly ConcurrentDictionary<Type, bool> s_overrides = new();

    public static bool Handles(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is Button or TextField || OverridesPointerHooks(c.GetType()))
                return true;
        }
        return false;
    }

    private static bool OverridesPointerHooks([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type) =>
        s_overrides.TryGetValue(type, out var overrides)
            ? overrides
            : s_overrides.GetOrAdd(type, Overrides(type, nameof(Component.OnPointerDown)) || Overrides(type, nameof(Component.OnPointerUp)));

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?.DeclaringType != typeof(Component);
}
