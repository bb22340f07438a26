namespace Curbside.Game.Gameplay;

/// <summary>
/// From the pause press until the level runs again, time stays stopped: an ad that closes meanwhile
/// restores the time scale it saved, and a component waking meanwhile may set it running; neither
/// may set the level going behind the pause.
/// </summary>
public sealed class PauseHold
{
    /// <summary>The level's manager while it holds time stopped; a destroyed one holds nothing.</summary>
    public Component? Holder { get; set; }

    public bool Holds => Holder is { IsAlive: true };

    public static PauseHold Of(Engine engine) => engine.RunValue<PauseHold>();
}
