namespace Curbside.Game.Modes.Parking;

/// <summary>An invisible box on the route; driving into it starts the lifts of its tag.</summary>
public sealed record LiftTrigger(string Tag, float X, float Z, float Yaw, float Width, float Length)
{
    /// <summary>Starts the lifts in slots 0 and 1.</summary>
    public const string LifterTag = "Lifter";

    /// <summary>Starts the lift in slot 2.</summary>
    public const string LiftTag = "lift";
}
