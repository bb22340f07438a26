namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// Plays a level a player made as a parking level (attempts, coach, sensors); it pays nothing and
/// unlocks nothing. Leaving it (Esc's Home, the finish, a failure's Home) loads <c>returnScene</c>.
/// </summary>
public static class PlayerLevelPlay
{
    /// <param name="sourceFile">The level's file in the data folder's levels/, or null for one not yet saved.</param>
    public static void Start(Engine engine, ParkingLevel level, string? sourceFile, string returnScene)
    {
        var session = PlayerLevelSession.Of(engine);
        session.Level = level with { Number = PlayerLevelFolder.LevelNumber };
        (session.FileName, session.Hash) = sourceFile is null ? (null, null) : Fingerprint(engine, level, sourceFile);
        if (engine.Scenes.IsRegistered(returnScene))
            session.ReturnScene = returnScene;
        else
        {
            engine.Log.Error($"Playing {level.Name}: there is no scene '{returnScene}' to come back to; leaving it opens the menu.");
            session.ReturnScene = SceneNames.MainMenu;
        }
        engine.Scenes.LoadScene(SceneNames.PlayerLevel);
    }

    // Stars belong to a file's content only when that content is the level played, not an edit of it still unsaved.
    private static (string?, string?) Fingerprint(Engine engine, ParkingLevel level, string sourceFile)
    {
        var folder = Path.GetFullPath(PlayerLevelFolder.Of(engine));
        var path = Path.GetFullPath(sourceFile);
        if (Path.GetDirectoryName(path) != folder)
        {
            engine.Log.Info($"{level.Name}: its file is not in {folder}; its stars are not kept.");
            return (null, null);
        }
        var file = PlayerLevelFolder.Read(path);
        if (file.Level is not { } saved || !SameLevel.Equal(saved, level))
        {
            engine.Log.Info($"{level.Name}: not what {PlayerLevelFile.Printable(file.FileName)} holds now; its stars are not kept.");
            return (null, null);
        }
        return (file.FileName, file.Hash);
    }
}
