namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Sits on a level's root and builds the level under it the first time the root is active, or at
/// once when asked. The built pieces wake together once they are all wired, as in a scene build.
/// </summary>
public sealed class LevelContents : Component
{
    public ParkingLevel? Level { get; internal set; }

    public SceneObject? StartPoint { get; internal set; }

    /// <summary>The built level; null until the root has been shown (or <see cref="BuildNow"/> called).</summary>
    public BuiltParkingLevel? Built { get; private set; }

    /// <summary>Builds the level now if it is not built yet.</summary>
    public BuiltParkingLevel BuildNow()
    {
        if (Built is { } built)
            return built;
        if (Level is null || StartPoint is null)
            throw new InvalidOperationException($"'{GameObject.Name}' has no level to build.");
        using (Engine.Lifecycle.DeferCreation())
            Built = ParkingLevelBuilder.BuildContents(GameObject, StartPoint, Level);
        return Built;
    }

    protected override void Awake() => BuildNow();
}
