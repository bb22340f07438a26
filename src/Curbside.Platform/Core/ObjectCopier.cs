/*
 * Clones an object tree in passes that share one map from each original object, transform and
 * component to its copy. CopyTree builds the copies and fills the map; Remap then walks the fields
 * of the cloned components by reflection and swaps each reference the map knows. Only after that
 * are the components added to their objects. All of it runs inside a DeferCreation scope, so
 * waking waits until the references are wired.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Curbside.Platform.Core;

/// <summary>
/// Copies a template object with its children and components. References inside the template
/// point into the copy; references outside stay as they are; arrays and lists are copied so the
/// copy never shares them with the template.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>The empty list's constructor, closed over each list's own type; named here so the trimmed build keeps it.</summary>
    private static readonly ConstructorInfo s_newList = typeof(List<>).GetConstructor(Type.EmptyTypes)!;

    public static SceneObject Copy(Engine engine, SceneObject original, SceneObject? parent)
    {
        // Keys compare by identity, so a type's own Equals cannot make two different originals
        // share a copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject root;
        using (engine.Lifecycle.DeferCreation())
        {
            root = CopyTree(engine, original, parent, map);
            // Only the root is switched on; children keep the ActiveSelf of their originals.
            if (original.IsTemplate)
                root.SetActive(true);
            foreach (var (from, to) in map)
            {
                if (from is Component && to is Component copy)
                    Remap(copy, map);
            }
            // A second loop, so every clone is wired before the first one is added.
            foreach (var (from, to) in map)
            {
                if (from is Component && to is Component copy)
                    copy.GameObject.AddComponent(copy);
            }
        }
        return root;
    }

    private static SceneObject CopyTree(Engine engine, SceneObject original, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(engine, original.Name, parent)
        {
            Tag = original.Tag,
            IsStatic = original.IsStatic,
        };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.SetActive(original.ActiveSelf);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.Components)
        {
            // A destroyed component gets no map entry, so references to it are left as they are.
            if (!c.IsAlive)
                continue;
            var clone = c.CloneForCopy();
            clone.GameObject = copy;
            map[c] = clone;
        }
        foreach (var child in original.Children)
        {
            if (child.IsAlive)
                CopyTree(engine, child, copy, map);
        }
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
                continue;
            var mapped = MapValue(value, map);
            // Numbers, strings and references outside the tree come back as the same object and
            // need no write.
            if (!ReferenceEquals(mapped, value))
                field.SetValue(copy, mapped);
        }
    }

    /// <summary>
    /// The map is asked first, then arrays and lists are rebuilt item by item, nested ones too.
    /// With a door inside the template and a wall outside, [door, wall] becomes [copy of door,
    /// wall].
    /// </summary>
    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped))
            return mapped;
        switch (value)
        {
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } item)
                        arrayCopy.SetValue(MapValue(item, map), i);
                }
                return arrayCopy;
            // Matches List<T> itself, not a class derived from it.
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)((ConstructorInfo)MethodBase.GetMethodFromHandle(s_newList.MethodHandle, value.GetType().TypeHandle)!).Invoke(null);
                foreach (var item in list)
                    listCopy.Add(item is null ? null : MapValue(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        if (s_fields.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is read in turn, and DeclaredOnly keeps a field from being listed twice. The walk stops
        // before Component, whose own fields are not remapped.
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                                              | BindingFlags.DeclaredOnly));
        }
        return s_fields.GetOrAdd(type, [.. fields]);
    }
}
