/*
 * Follows the two ways into the driving scene, the start options and the menu's level lists, and
 * checks that both lead to the mode and level asked for. The mode travels in the static
 * MenuController.modenumber and the level in a store key of its own for each mode, which the
 * scene's managers then show in play.
 */
using Curbside.Game.Modes.City;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Game.Modes.School;

namespace Curbside.Game.Tests.City;

public class DrivingStartTests
{
    /// <summary>
    /// The option counts levels from 1 and the key from 0, so level 5 is stored as 4. With no mode
    /// given, mode 2 is taken, and the other mode's key stays 0.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 2, 2, 0)]
    [InlineData(2, 5, 2, 4, 0)]
    [InlineData(1, 2, 1, 0, 1)]
    public void OpeningTheDrivingScene_WritesTheModeNumber_AndTheLevelKeyOfThatMode(int? mode, int level, int number, int city, int school)
    {
        using var run = new TestHost(CurbsideGame.Register);

        CurbsideGame.Start(run.Engine, new StartOptions { Scene = SceneNames.Driving, Mode = mode, Level = level });

        Assert.Equal(number, MenuController.modenumber);
        Assert.Equal((city, school), (StoreKeys.CityCurrentLevel.Read(run.Engine.Store), StoreKeys.SchoolCurrentLevel.Read(run.Engine.Store)));
        Assert.Equal(SceneNames.Driving, run.Host.ActiveScene);
    }

    [Theory]
    [InlineData(CityManager.ModeNumber, 0, DrivingScene.SchoolRootName)]
    [InlineData(drivingmanager.ModeNumber, 3, DrivingScene.CityRootName)]
    public void TheMenusCityAndSchoolLists_LeadIntoTheLevelPicked_WithTheOtherModeCleared(int mode, int level, string cleared)
    {
        using var run = new TestHost(CurbsideGame.Register);
        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(2);
        var menu = MenuController.Instance!;

        menu.LoadLevels(mode);
        // Each list has a lock component of its own type; both are handled as LevelLock, so one
        // SelectLevel call serves either.
        LevelLock list = mode == CityManager.ModeNumber
            ? menu.City_levels!.GetComponent<Level_Lock_City_Driving>()!
            : menu.driving_school_levels!.GetComponent<Level_Lock_Driving_School>()!;
        list.SelectLevel(level);

        // The scene's name alone is not enough: the wait also needs a manager that reports the
        // level picked.
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Driving && PlayedLevel() == level, 20));
        run.Host.RunFrames(2);
        Assert.Equal(mode, MenuController.modenumber);
        Assert.True((CityManager.Instance?.Levels ?? drivingmanager.Instance!.Levels)[level].ActiveSelf);
        Assert.Null(run.Host.FindObject(cleared));
    }

    /// <summary>
    /// Null while neither manager exists, which equals no level, so the wait simply goes on.
    /// </summary>
    private static int? PlayedLevel() => CityManager.Instance?.LevelNo ?? drivingmanager.Instance?.LevelNo;
}
