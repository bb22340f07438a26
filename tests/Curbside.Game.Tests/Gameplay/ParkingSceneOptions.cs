using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>How the fixture parking scene is laid out.</summary>
internal sealed record ParkingSceneOptions
{
    public int LevelCount { get; init; } = 20;

    public int VehicleCount { get; init; } = 2;

    public int MaxAttempts { get; init; } = 3;

    public bool WithAttemptsLabel { get; init; } = true;

    public bool SecondManager { get; init; }

    /// <summary>Changes the wiring of the main manager after the scene has set it up.</summary>
    public Action<GameManager>? Rewire { get; init; }
}
