namespace Curbside.Game.Modes.Parking;

/// <summary>
/// What the builder made of a level: its root, the start point the car is placed on, the goal
/// (tagged "complete", its first child the success marker), the paved area the car must keep to,
/// the lift animations and the hurdles.
/// </summary>
public sealed record BuiltParkingLevel(
    ParkingLevel Level,
    SceneObject Root,
    SceneObject StartPoint,
    SceneObject Goal,
    SceneObject SuccessMarker,
    PavedArea Paved,
    IReadOnlyList<LiftAnimation> Lifts,
    IReadOnlyList<SceneObject> Hurdles,
    IReadOnlyList<SceneObject> Triggers)
{
    /// <summary>The first lift the "Lifter" trigger starts, if the level has one.</summary>
    public LiftAnimation? Lifter => Slot(0);

    /// <summary>The second lift the "Lifter" trigger starts.</summary>
    public LiftAnimation? Lifter1 => Slot(1);

    /// <summary>The lift the "lift" trigger starts.</summary>
    public LiftAnimation? Lifter2 => Slot(2);

    private LiftAnimation? Slot(int slot) => Lifts.FirstOrDefault(l => l.Slot == slot);
}
