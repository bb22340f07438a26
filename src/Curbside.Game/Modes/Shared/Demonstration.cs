namespace Curbside.Game.Modes.Shared;

/// <summary>
/// Whether the level now starting is a "Show me": the mode's autopilot drives it while the player
/// watches, and it earns nothing. Asked for by the pause panel's Show me, ended by the player's
/// first key or click, which starts the level again for them.
/// </summary>
public sealed class Demonstration
{
    private bool _on;

    public static bool On(Engine engine) => engine.RunValue<Demonstration>()._on;

    public static void Ask(Engine engine) => engine.RunValue<Demonstration>()._on = true;

    public static void End(Engine engine) => engine.RunValue<Demonstration>()._on = false;
}
