namespace Curbside.Game.Modes.Shared;

/// <summary>Whether this run's levels drive themselves (the window's <c>--autopilot</c>), to watch them or take pictures.</summary>
public sealed class AutopilotRequest
{
    private bool _on;

    public static bool Requested(Engine engine) => engine.RunValue<AutopilotRequest>()._on;

    public static void Request(Engine engine) => engine.RunValue<AutopilotRequest>()._on = true;
}
