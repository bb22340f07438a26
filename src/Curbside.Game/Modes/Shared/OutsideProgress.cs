namespace Curbside.Game.Modes.Shared;

/// <summary>
/// A level played outside its mode's progress (one a player made): it pays nothing, unlocks nothing,
/// writes nothing to the store, is its scene's only level, and leaving it opens the scene it came
/// from. It holds only while its own scene is the one loaded, so a run that leaves it by any other
/// way is back on the mode's progress.
/// </summary>
public sealed class OutsideProgress
{
    private string? _scene;
    private string _returnScene = SceneNames.MainMenu;

    /// <summary>Called by the scene that plays such a level, as it is built.</summary>
    public static void Begin(Engine engine, string scene, string returnScene)
    {
        var value = engine.RunValue<OutsideProgress>();
        value._scene = scene;
        value._returnScene = returnScene;
    }

    public static bool On(Engine engine) => engine.RunValue<OutsideProgress>()._scene is { } scene && engine.Scenes.ActiveScene == scene;

    /// <summary>The scene Restart reloads; null on the mode's progress.</summary>
    public static string? Scene(Engine engine) => On(engine) ? engine.RunValue<OutsideProgress>()._scene : null;

    /// <summary>Where leaving the level goes; null on the mode's progress, which returns to the menu.</summary>
    public static string? ReturnScene(Engine engine) => On(engine) ? engine.RunValue<OutsideProgress>()._returnScene : null;
}
