using Curbside.Game.City;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Tests;

namespace Curbside.Game.Tests.City;

public class DrivingStartTests
{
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

    [Fact]
    public void TheMenusCityList_LeadsIntoTheLevelPicked()
    {
        using var run = new TestHost(CurbsideGame.Register);
        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(2);
        var menu = MenuController.Instance!;

        menu.LoadLevels(2);
        menu.City_levels!.GetComponent<Level_Lock_City_Driving>()!.SelectLevel(0);

        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Driving && CityManager.Instance is { LevelNo: 0 }, 20));
        run.Host.RunFrames(2);
        Assert.True(CityManager.Instance!.Levels[0].ActiveSelf);
        Assert.Null(run.Host.FindObject(DrivingScene.SchoolRootName));
    }
}
