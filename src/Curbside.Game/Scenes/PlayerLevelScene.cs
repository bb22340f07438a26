using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Scenes;

/// <summary>
/// One parking level a player made, in the parking scene built round it alone, played outside the
/// mode's progress; leaving it opens the scene it was started from. Opened with no level to play
/// (straight from the command line), it plays the practice yard and goes back to the menu.
/// </summary>
public static class PlayerLevelScene
{
    public const string Name = SceneNames.PlayerLevel;

    public const string NoCoins = "Your own level: no coins, just the stars";

    public static SceneDefinition Definition { get; } = new(Name, 12, Build);

    public static void Build(Engine engine)
    {
        var session = PlayerLevelSession.Of(engine);
        if (session.Level is null)
        {
            engine.Log.Info("No player's level to play; playing the practice yard.");
            session.Level = PracticeYard.Create(PlayerLevelFolder.LevelNumber);
            session.FileName = null;
            session.Hash = null;
            session.ReturnScene = SceneNames.MainMenu;
        }
        OutsideProgress.Begin(engine, Name, session.ReturnScene);
        var manager = GameplayScene.Build(engine, [session.Level], 0, session.Level.Name, NoCoins);
        manager.PlayerLevel = session;
    }
}
