namespace Curbside.Game.Gameplay;

/// <summary>
/// While a level's pause panel is up, time stays stopped: an ad that closes meanwhile restores the
/// time scale it saved before the pause, and must not set the level running behind the panel.
/// </summary>
public sealed class PauseHold
{
    /// <summary>The pause panel of the level being played.</summary>
    public SceneObject? Panel { get; set; }

    public bool Holds => Panel is { IsAlive: true, ActiveInHierarchy: true };

    public static PauseHold Of(Engine engine) => engine.RunValue<PauseHold>();
}
