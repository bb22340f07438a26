using Curbside.Game.World;
namespace Curbside.Game.Modes.Parking;

/// <summary>One parking level as its file describes it.</summary>
public sealed record ParkingLevel
{
    /// <summary>1 to 20; names the level root "Level01" and so on.</summary>
    public required int Number { get; init; }

    public required string Name { get; init; }

    /// <summary>A line for the player about what this level asks.</summary>
    public string Hint { get; init; } = "";

    /// <summary>The hint the level opens with: its own, or for a level written without one, how its bay is entered.</summary>
    public string ShownHint => !string.IsNullOrWhiteSpace(Hint) ? Hint : Goal.Arrive switch
    {
        Arrival.Forward => "Drive nose first into the green bay and stop at its end.",
        Arrival.Reverse => "Back into the green bay and stop at its end.",
        _ => "Drive into the green bay and stop at its end.",
    };

    public required LevelTheme Theme { get; init; }

    /// <summary>The paved play area; the setting's surround lies beyond it.</summary>
    public required LevelArea Ground { get; init; }

    public required LevelPose Start { get; init; }

    public required GoalBay Goal { get; init; }

    public IReadOnlyList<LevelProp> Props { get; init; } = [];

    public IReadOnlyList<LiftProp> Lifts { get; init; } = [];

    public IReadOnlyList<LiftTrigger> Triggers { get; init; } = [];

    /// <summary>Floating arrows showing the way.</summary>
    public IReadOnlyList<LevelPose> Arrows { get; init; } = [];

    /// <summary>The autopilot's reference route, from the start to the bay.</summary>
    public required IReadOnlyList<RoutePoint> Route { get; init; }

    public string RootName => $"Level{Number:00}";
}
