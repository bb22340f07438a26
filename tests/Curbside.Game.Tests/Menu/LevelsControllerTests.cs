/*
 * Tests LevelsController, which limits the stored unlock values, writes them back and sets up
 * three button lists from them. The first test runs it on a small scene with hand-made buttons,
 * and the other two run it inside the full menu. The limits are the last index of each list, 19
 * for parking and 9 for city and school. The parking key here ends in 1 and is distinct from
 * UnlockLevelGamePLay, which must stay as it was.
 */
using Curbside.Game.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Menu;

public class LevelsControllerTests
{
    /// <summary>
    /// The first row exceeds the limits in parking and city and sits at the limit in school, the
    /// second lies below them or just under, and the third shows that 0 still opens the first
    /// level.
    /// </summary>
    [Theory]
    [InlineData(25, 12, 12, 19, 9, 9)]
    [InlineData(18, 8, 3, 18, 8, 3)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void TheStart_CapsTheUnlockValues_WritesTheCapsBack_AndOpensTheButtonsUpToThem(
        int parking, int city, int school, int parkingCapped, int cityCapped, int schoolCapped)
    {
        using var run = new TestHost();
        var host = run.Host;
        // The values must be stored before the scene starts, because the controller reads them at
        // its start.
        host.Store.SetInt("UnlockLevelGamePLay1", parking);
        host.Store.SetInt("unlocklevelcitymode", city);
        host.Store.SetInt("unlockleveldrivingmode", school);
        LevelsController lists = null!;
        run.Start("Lists", e =>
        {
            lists = new SceneObject(e, "Lists").AddComponent<LevelsController>();
            // One mark is enough for parking and city; school buttons get four, since there the
            // lock and the other looks are switched separately.
            lists.levelButtons = Buttons(e, "Parking", 20, 1);
            lists.CitylevelButtons = Buttons(e, "City", 10, 1);
            lists.DrivinglevelButtons = Buttons(e, "School", 10, 4);
        });
        host.RunFrames(1);

        Assert.Equal(parkingCapped, host.Store.GetInt("UnlockLevelGamePLay1"));
        Assert.Equal(cityCapped, host.Store.GetInt("unlocklevelcitymode"));
        Assert.Equal(schoolCapped, host.Store.GetInt("unlockleveldrivingmode"));
        Assert.Equal((parkingCapped, cityCapped, schoolCapped), lists.UnlockedWhenShown);
        // The controller's last two log lines are the limited city and school values, in that
        // order.
        Assert.Equal([cityCapped.ToString(), schoolCapped.ToString()], host.Logs.Select(l => l.Text).TakeLast(2));
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(i <= parkingCapped, Interactable(lists.levelButtons[i]));
            // Child 0 has opposite meanings: in parking it is active on an open level, in city and
            // school on a locked one.
            Assert.Equal(i <= parkingCapped, lists.levelButtons[i].GetChild(0).ActiveSelf);
        }
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(i <= cityCapped, Interactable(lists.CitylevelButtons[i]));
            Assert.Equal(i > cityCapped, lists.CitylevelButtons[i].GetChild(0).ActiveSelf);
            var schoolButton = lists.DrivinglevelButtons[i];
            Assert.Equal(i > schoolCapped, schoolButton.GetChild(0).ActiveSelf);
            // The children after the lock are the looks of an open school level, and they switch
            // together.
            Assert.All(schoolButton.Children.Skip(1), look => Assert.Equal(i <= schoolCapped, look.ActiveSelf));
        }
    }

    [Fact]
    public void EveryMenuVisit_CapsTheStoredUnlockValues_AndLeavesTheModeKeysAlone()
    {
        using var run = new MenuRun();
        run.Store.SetInt("UnlockLevelGamePLay1", 25);
        run.Store.SetInt("unlocklevelcitymode", 12);
        run.Store.SetInt("unlockleveldrivingmode", 9);
        run.Store.SetInt("UnlockLevelGamePLay", 25);
        run.Open();

        Assert.Equal(19, run.Store.GetInt("UnlockLevelGamePLay1"));
        Assert.Equal(9, run.Store.GetInt("unlocklevelcitymode"));
        Assert.Equal(9, run.Store.GetInt("unlockleveldrivingmode"));
        // The key without the trailing 1 keeps its 25, so the limit applies only to the
        // controller's own keys.
        Assert.Equal(25, run.Store.GetInt("UnlockLevelGamePLay"));
        Assert.Equal((19, 9, 9), run.Host.Find<LevelsController>()!.UnlockedWhenShown);

        // A value raised while away is capped again on the way back.
        run.Store.SetInt("unlocklevelcitymode", 14);
        // Opening the menu again starts the controller afresh, which brings 14 back down to 9.
        run.Open();
        Assert.Equal(9, run.Store.GetInt("unlocklevelcitymode"));
    }

    [Fact]
    public void ACitySelection_StoresTheLevelAtOnce_AndStartsTheSceneLoad5Point5sLater()
    {
        using var run = new MenuRun().Open();
        var lists = run.Host.Find<LevelsController>()!;

        // The selection is called directly with an index, and that index is stored as it is.
        lists.SelectLevelCityMode(3);
        Assert.Equal(3, run.Store.GetInt("currentlevelcitymode"));
        Assert.True(run.Active("loadingnew"));
        run.Run(3.05);
        Assert.Equal(1, run.Ads.Interstitials);
        // 3.05 + 2.4 = 5.45 s is just before the load begins at 5.5 s, so the menu must still be
        // active. The ten seconds allowed next cover the load's start and the filling of the bar.
        run.Run(2.4);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Driving, 10));
    }

    /// <summary>
    /// Builds buttons with the given number of child marks, only the first of them active. Looks
    /// that should show on open levels therefore begin hidden, and a city button's lock begins
    /// visible, so the controller has to change them.
    /// </summary>
    private static SceneObject[] Buttons(Engine e, string name, int count, int marks) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var button = new SceneObject(e, $"{name}{i}");
            button.AddComponent<Button>();
            for (var m = 0; m < marks; m++)
                new SceneObject(e, $"{name}{i}Mark{m}", button).SetActive(m == 0);
            return button;
        })];

    private static bool Interactable(SceneObject button) => button.GetComponent<Button>()!.Interactable;
}
