using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Curbside.Game.Session;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// The checks every mode manager makes as its level starts: which stored level and which selected
/// vehicle the scene can actually play, and which scene references it lacks. Each problem is one
/// error line naming the manager, and play goes on with a safe choice.
/// </summary>
public static class ModeStartup
{
    /// <summary>A stored level the scene does not have plays the nearest one; the store keeps what it holds.</summary>
    public static int ResolveLevel(Component manager, ModeLevels mode, int levelCount)
    {
        var stored = mode.CurrentLevel.Read(manager.Engine.Store);
        var name = NameOf(manager);
        if (levelCount == 0)
        {
            manager.Log.Error($"{name} on '{manager.GameObject.Name}': the scene has no {mode.Noun} levels; nothing to play.");
            return stored;
        }
        var played = Math.Clamp(stored, 0, levelCount - 1);
        if (played != stored)
        {
            manager.Log.Error($"{name}: stored level {stored} (\"{mode.CurrentLevel.Name}\") is outside the {levelCount} {mode.Noun} levels; playing level {played}.");
        }
        return played;
    }

    /// <summary>The selected vehicle, or vehicle 0 when the selection is outside the scene's vehicles.</summary>
    public static int ResolveVehicle(Component manager, int vehicleCount)
    {
        var selected = RunChoices.Of(manager.Engine).Car;
        if (selected >= 0 && selected < vehicleCount)
            return selected;
        var name = NameOf(manager);
        if (vehicleCount == 0)
            manager.Log.Error($"{name} on '{manager.GameObject.Name}': the scene has no vehicles; nothing to drive.");
        else
            manager.Log.Error($"{name}: selected vehicle {selected} is outside the {vehicleCount} vehicles of this scene; driving vehicle 0.");
        return 0;
    }

    /// <summary>
    /// Every public reference to a scene object or component the manager holds, from its base class
    /// down in the order they are declared, reported as below unless marked <see cref="SceneOptionalAttribute"/>.
    /// </summary>
    public static void ReportMissingReferences(Component manager)
    {
        var chain = new List<FieldInfo[]>();
        for (var type = manager.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            chain.Insert(0, PublicFieldsOf(type));
        // Reflection lists a type's fields as they are declared; the native build has no metadata tokens to sort by.
        var references = chain
            .SelectMany(fields => fields)
            .Where(f => (f.FieldType == typeof(SceneObject) || f.FieldType.IsSubclassOf(typeof(Component))) && f.GetCustomAttribute<SceneOptionalAttribute>() is null)
            .Select(f => (f.Name, f.GetValue(manager)))
            .ToArray();
        ReportMissingReferences(manager, references);
    }

    /// <summary>One line naming every reference the scene left empty; the steps that use them are skipped.</summary>
    public static void ReportMissingReferences(Component manager, params ReadOnlySpan<(string Name, object? Value)> required)
    {
        var missing = new List<string>();
        foreach (var (name, value) in required)
        {
            if (value is null)
                missing.Add(name);
        }
        if (missing.Count > 0)
        {
            manager.Log.Error($"{NameOf(manager)} on '{manager.GameObject.Name}': {string.Join(", ", missing)} not set in the scene; "
                              + "the steps that use them are skipped.");
        }
    }

    private static FieldInfo[] PublicFieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    // The log lines name the manager by its class: GameManager, CityManager, drivingmanager, drift_manager.
    private static string NameOf(Component manager) => manager.GetType().Name;
}
