namespace Curbside.Game.Modes.School;

/// <summary>What the scene wires from a built lesson: its root, start pose, direction object, traffic, light, the bay's barrier arm and the bay.</summary>
public sealed record BuiltSchoolLevel(
    SceneObject Root, Transform Start, SceneObject Direction, SceneObject Traffic, CyclingSignal? Light, PartAnimator Barrier, SceneObject Bay);
