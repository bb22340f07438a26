/*
 * Holds every mode in the registry to the same rules, so that a new mode is checked by adding a
 * row to the table here. The tests compare the registry with the installed level files and the
 * menu's lists, go from a mode's card through its first level into its scene, and let the
 * autopilot finish that level. Other scenes with cars are checked to carry no mode's rule.
 * MenuController's mode number is static and outlives a run, so tests that depend on it set it
 * first.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Modes;

/// <summary>Every mode of the registry, checked the same way: its files, its menu list and its scene.</summary>
public class ModeRegistryTests
{
    /// <summary>Each mode by its command-line name, with where its level files are installed and what they are called.</summary>
    public static TheoryData<string, string, string> Modes => new()
    {
        { "parking", "parking", "level" },
        { "city", "city", "city" },
        { "school", "school", "lesson" },
        { "drift", "drift", "course" },
    };

    /// <summary>
    /// Taken from the table above so the two cannot drift apart; other test classes use it too.
    /// </summary>
    public static TheoryData<string> ModeNames => [.. Modes.Select(row => (string)row[0])];

    [Fact]
    public void TheTable_NamesEveryMode_AndTheMenuNumbersRunFromNoughtWithoutAGap()
    {
        Assert.Equal(Modes.Select(row => (string)row[0]).Order(), ModeRegistry.All.Select(m => m.Name).Order());
        // Menu numbers serve as indexes into the menu's level lists, so they must be exactly 0 to
        // count minus 1: numbers such as 0, 1, 1, 3 fail here.
        Assert.Equal(Enumerable.Range(0, ModeRegistry.All.Count), ModeRegistry.InMenuOrder.Select(m => m.MenuNumber));
        Assert.Equal(ModeRegistry.All.Count, ModeRegistry.All.Select(m => m.Mode).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void AModeHasALevelForEachOfItsInstalledFiles_AndItsMenuListAButtonForEachLevel(string name, string folder, string prefix)
    {
        var mode = Mode(name);
        // The pattern asks for two characters after the prefix, as in level01.json, so other files
        // in the folder are not counted.
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "levels", folder), $"{prefix}??.json");
        using var run = new MenuRun().Open();

        Assert.Equal(files.Length, mode.Levels.Count);
        // Levels are counted from zero, so ten levels would have 9 as the last.
        Assert.Equal(mode.Levels.Count - 1, mode.Levels.LastLevel);
        var list = run.Menu.LevelLists[mode.MenuNumber]!;
        Assert.Equal(mode.Menu.List, list.Name);
        Assert.Equal(mode.Levels.Count, list.GetComponent<LevelLock>()!.levelButtons.Length);
    }

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void AModesCard_OpensItsList_WhoseFirstLevelLoadsItsScene_PlayedInThatMode(string name)
    {
        var mode = Mode(name);
        using var run = new MenuRun();
        StoreKeys.FixedMoney.Write(run.Store, 1);
        StoreKeys.ProfileSaved.Write(run.Store, 2);
        run.Open();
        // No mode has the number -1, so finding it unchanged later proves that the mode did not
        // write its number.
        MenuController.modenumber = -1;
        run.Menu.ModeSelection();
        run.Run(3.6);

        Assert.True(run.Host.Press(mode.Menu.Card));
        run.Host.RunFrames(1);
        Assert.True(run.Active(mode.Menu.List));
        // List buttons are found by the list's name followed by "Level" and a number from 1, while
        // the stored level below is 0 for the same button.
        Assert.True(run.Host.Press($"{mode.Menu.List}Level1"));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == mode.Scene.Name, 20));
        run.Host.RunFrames(3);

        Assert.Equal(mode.SetsModeNumber ? mode.MenuNumber : -1, MenuController.modenumber);
        Assert.Equal(0, mode.Levels.CurrentLevel.Read(run.Store));
        // The manager of the mode played took every other mode's rule off the cars as the level began.
        var rules = run.Host.Engine.FindObjectsOfType<IModeRule>(includeInactive: true);
        // Needed because the check on each rule would pass on an empty list.
        Assert.NotEmpty(rules);
        Assert.All(rules, rule => Assert.Equal(mode.Mode, rule.Mode));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.TestTrack)]
    [InlineData(SceneNames.TrafficYard)]
    [InlineData(CarStudioScene.Name)]
    public void CarsOutsideALevelScene_PlayByNoModesRules(string scene)
    {
        using var run = new TestHost(CurbsideGame.Register);

        run.Host.LoadScene(scene);
        run.Host.RunFrames(2);

        // Proves that the scene has a car at all; without one, finding no rules would mean
        // nothing.
        Assert.NotNull(run.Host.Find<Platform.Vehicles.VehicleController>());
        Assert.Empty(run.Host.Engine.FindObjectsOfType<IModeRule>(includeInactive: true));
    }

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void AskedToDriveItself_AModesFirstLevel_IsCompletedWithNoHandOnTheWheel(string name)
    {
        var mode = Mode(name);
        using var run = new TestHost(CurbsideGame.Register);
        // The request and the mode number are in place before the scene loads, so the level begins
        // with both.
        AutopilotRequest.Request(run.Engine);
        MenuController.modenumber = mode.MenuNumber;

        run.Host.LoadScene(mode.Scene.Name);
        run.Host.RunFrames(1);
        var manager = Assert.Single(run.Host.Engine.FindObjectsOfType<ModeManager>(), m => m.IsAlive);
        // The drive takes every pick-up on its way (only city roads have them), and each pays.
        var pickups = run.Host.Engine.FindObjectsOfType<RoutePickup>().Count() + run.Host.Engine.FindObjectsOfType<NextTrigger>().Count();

        // The pick-ups were counted before this drive, while they were all still on the road.
        Assert.True(run.Host.RunUntil(() => manager.Panels.Complete is { ActiveSelf: true }, 240), $"{name} level 1 was not completed");
        Assert.Equal(LevelProgress.CompletionReward + (pickups * RoutePickup.PickupCoins), StoreKeys.UserMoney.Read(run.Host.Store));
    }

    /// <summary>
    /// Throws when a name is missing from the registry or stands there twice.
    /// </summary>
    private static ModeDefinition Mode(string name) => ModeRegistry.All.Single(m => m.Name == name);
}
