/*
 * Tests the level lists of the menu, from stored unlock value to loaded scene. The first test
 * opens a mode's list and compares its buttons with the unlock value; the second follows one press
 * through the timed loading steps; the third pages through the parking list. They all work on a
 * full MenuRun, where LoadLevels needs a frame to run before the list is inspected.
 */
using Curbside.Game.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Menu;

public class LevelListTests
{
    /// <summary>
    /// The unlock value is the index of the newest open level, so 2 opens three levels and -1 opens
    /// none. Values past the end open no more than the mode has to open: 25 gives 20 in parking and
    /// 9 gives 5 in mode 1.
    /// </summary>
    [Theory]
    [InlineData(0, "UnlockLevelGamePLay", -1, 0)]
    [InlineData(0, "UnlockLevelGamePLay", 0, 1)]
    [InlineData(0, "UnlockLevelGamePLay", 2, 3)]
    [InlineData(0, "UnlockLevelGamePLay", 19, 20)]
    [InlineData(0, "UnlockLevelGamePLay", 25, 20)]
    [InlineData(3, "unlock_level_drifiting_mode", 2, 3)]
    [InlineData(3, "unlock_level_drifiting_mode", 4, 5)]
    [InlineData(2, "unlocklevelcitymode", 0, 1)]
    [InlineData(1, "unlockleveldrivingmode", 9, 5)]
    public void AList_OpensTheLevelsUpToTheUnlockValue_AndKeepsTheLockOnTheRest(int mode, string unlockKey, int unlocked, int open)
    {
        using var run = new MenuRun();
        run.Store.SetInt(unlockKey, unlocked);
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Menu.LoadLevels(mode);
        run.Host.RunFrames(1);

        var buttons = ListOf(run, mode).levelButtons;
        // The keys start on the newest level open, on whichever page it is, once the list has opened it.
        run.Host.RunFrames(1);
        // With nothing open there is no button to expect the focus on, so the check is skipped.
        if (open > 0)
            Assert.Same(buttons[open - 1].GetComponent<Button>(), run.Host.Engine.Ui.FocusedButton);
        for (var i = 0; i < buttons.Length; i++)
        {
            var isOpen = i < open;
            Assert.Equal(isOpen, buttons[i].GetComponent<Button>()!.Interactable);
            // Child 0 is the look of an open level and child 1 the lock, so exactly one of them is
            // active.
            Assert.Equal(isOpen, buttons[i].GetChild(0).ActiveSelf);
            Assert.Equal(!isOpen, buttons[i].GetChild(1).ActiveSelf);
        }
        // Nothing is written back.
        Assert.Equal(unlocked, run.Store.GetInt(unlockKey));
    }

    [Fact]
    public void PressingALevel_StoresItAtOnce_AsksForTheInterstitialAt3s_LoadsAt5Point5s_AndSwitchesWhenTheBarIsFull()
    {
        using var run = new MenuRun();
        run.Store.SetInt("UnlockLevelGamePLay", 5);
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Menu.LoadLevels(0);
        run.Host.RunFrames(1);
        // Opening the menu may have called the ads already; clearing the list leaves only what the
        // press causes.
        run.Ads.Calls.Clear();

        Assert.True(run.Host.Press("parking_levelsLevel4"));
        // Button names count from 1 and the stored level from 0, so Level4 stores 3.
        Assert.Equal(3, run.Store.GetInt("CurrentLevelGameplay"));
        Assert.True(run.Active("loadingnew"));
        Assert.Equal(["show 2"], run.Ads.Calls);

        // The steps bracket the two moments: 2.95 and 3.05 s lie around the interstitial at 3 s,
        // then 5.35 and 5.5 s around the loading screen.
        run.Run(2.95);
        Assert.Equal(0, run.Ads.Interstitials);
        run.Run(0.1);
        Assert.Equal(1, run.Ads.Interstitials);
        run.Run(2.3);
        Assert.False(run.Active("loadingScreen"));
        run.Run(0.15);
        Assert.True(run.Active("loadingScreen"));

        // The bar fills at 0.3 a second from empty: about 3.3 s more before the switch.
        run.Run(3.1);
        // After 3.1 s the bar stands near 3.1 * 0.3 = 0.93, so the label is in the nineties and
        // the menu is still the active scene.
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        var label = run.Host.FindObject("loadingText")!.GetComponent<TextLabel>()!;
        Assert.StartsWith("<size=100>9", label.Text, StringComparison.Ordinal);
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Gameplay, 0.5));
        Assert.Contains(run.Host.Logs, l => l.Text == "Pro :0");
    }

    [Fact]
    public void ThePagedParkingList_MovesOnlyBetweenItsTwoPages()
    {
        using var run = new MenuRun().Open();
        run.Menu.LoadLevels(0);
        run.Host.RunFrames(1);
        var paging = run.Host.Find<levels_grouping>()!;

        // Prev on the first page must do nothing; the page stays 0 and its button stays disabled.
        paging.Prev();
        Assert.Equal(0, paging.Page);
        Assert.True(paging.Group_1!.ActiveSelf);
        Assert.False(paging.Prev_Btn!.Interactable);
        Assert.True(paging.Next_Btn!.Interactable);

        // The second Next has no page left to go to, so the index must stop at 1.
        paging.Next();
        paging.Next();
        run.Host.RunFrames(1);
        Assert.Equal(1, paging.Page);
        Assert.False(paging.Group_1.ActiveSelf);
        Assert.True(paging.Group_2!.ActiveSelf);
        Assert.True(paging.Prev_Btn.Interactable);
        Assert.False(paging.Next_Btn.Interactable);
        // Level 11 belongs to the second group, so it is active in the hierarchy only while that
        // group is shown.
        Assert.True(run.Host.FindObject("parking_levelsLevel11")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Maps the mode number used by LoadLevels to its panel; a number other than 0, 1 or 2 gives
    /// the drifting list.
    /// </summary>
    private static LevelLock ListOf(MenuRun run, int mode)
    {
        SceneObject? panel = mode switch
        {
            0 => run.Menu.parking_levels,
            1 => run.Menu.driving_school_levels,
            2 => run.Menu.City_levels,
            _ => run.Menu.DriftingLevelsPanel,
        };
        return panel!.GetComponent<LevelLock>()!;
    }
}
