/*
 * Drives the daily reward calendar from the main menu of a headless run: the tests press buttons
 * or tap keys, step frames, and read back stored totals, label texts and active flags. MainPanel
 * opens the menu and swaps in a DayClock, so a test reaches another day by moving that clock and
 * not by waiting. The status line theory needs no menu and calls DailyRewardStatus.Text directly
 * with dates counted from s_start.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Rewards;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Input;
using Curbside.Platform.Services.Rewards;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Rewards;

public sealed class DailyRewardMenuTests
{
    /// <summary>
    /// Midnight on 4 May 2026; day offsets count from here, so SetDay(s_start, 1, hour: 0) is the
    /// first moment of 5 May.
    /// </summary>
    private static readonly DateTime s_start = new(2026, 5, 4);

    [Fact]
    public void TheMenuButton_OpensTheCalendar_WhoseClaimBanksDayOne_AndThenWaitsForTomorrow()
    {
        using var run = MainPanel(out var clock);
        Assert.True(run.Active("DailyRewardButtonReady"));

        Assert.True(run.Host.Press("DailyRewardButton"));
        run.Host.RunFrames(1);
        Assert.True(run.Active(DailyRewardScreen.PanelName));
        Assert.False(run.Active("DailyRewardDay1Claimed"));
        Assert.True(run.Host.Press(DailyRewardScreen.ClaimButton));
        run.Host.RunFrames(1);

        Assert.Equal(RewardCalendar.Amounts[0], StoreKeys.DailyRewardTotal.Read(run.Store));
        // The coins still hold 500 because a claim pays into its own total, not into the player's
        // money.
        Assert.Equal(500, StoreKeys.UserMoney.Read(run.Store));
        Assert.True(run.Active("DailyRewardDay1Claimed"));
        Assert.False(run.Active("DailyRewardDay2Claimed"));
        Assert.False(Button(run, DailyRewardScreen.ClaimButton).Interactable);
        Assert.StartsWith("Claimed!", Label(run, "DailyRewardStatus"));
        Assert.Equal($"Reward points: {RewardCalendar.Amounts[0]}", Label(run, "DailyRewardTotal"));
        // Press returns false here because the claim button stopped being interactable once the
        // day was claimed.
        Assert.False(run.Host.Press(DailyRewardScreen.ClaimButton));
        Assert.False(run.Host.FindObject("DailyRewardButtonReady")!.ActiveSelf);

        // The day turns while the menu is open: the dot and the claim come back by themselves.
        clock.SetDay(s_start, 1, hour: 0);
        run.Host.RunFrames(1);
        Assert.True(Button(run, DailyRewardScreen.ClaimButton).Interactable);
        Assert.True(run.Host.Press(DailyRewardScreen.CloseButton));
        run.Host.RunFrames(1);
        Assert.False(run.Active(DailyRewardScreen.PanelName));
        Assert.True(run.Active("DailyRewardButtonReady"));
    }

    [Fact]
    public void WithKeysAlone_TheRingReachesTheButton_EnterClaims_AndEscapeCloses()
    {
        using var run = MainPanel(out _);
        var entry = Button(run, "DailyRewardButton");
        // Tabs at most 20 times, so a focus ring that misses the button ends in a failed assert
        // below and not in an endless loop.
        for (var moves = 0; moves < 20 && run.Host.Engine.Ui.FocusedButton != entry; moves++)
            Tap(run, Key.Tab);
        Assert.Same(entry, run.Host.Engine.Ui.FocusedButton);

        Tap(run, Key.Enter);
        Assert.True(run.Active(DailyRewardScreen.PanelName));
        Assert.Same(Button(run, DailyRewardScreen.ClaimButton), run.Host.Engine.Ui.FocusedButton);
        Tap(run, Key.Enter);
        Assert.Equal(RewardCalendar.Amounts[0], StoreKeys.DailyRewardTotal.Read(run.Store));
        // The claim disables the button that held the focus, so the focus has to move on to Close
        // or the keys would be stuck.
        Assert.Same(Button(run, DailyRewardScreen.CloseButton), run.Host.Engine.Ui.FocusedButton);

        Tap(run, Key.Escape);
        Assert.False(run.Active(DailyRewardScreen.PanelName));
    }

    [Fact]
    public void AClaimAlreadyMadeToday_IsShownOnTheNextVisit_WithNoDotAndNoSecondClaim()
    {
        using var run = MainPanel(out _);
        run.Host.Press("DailyRewardButton");
        run.Host.Press(DailyRewardScreen.ClaimButton);
        run.Host.Press(DailyRewardScreen.CloseButton);

        run.Open();
        // Set after Open, as in MainPanel. 20:00 is later but still 4 May, so the calendar must
        // refuse a second claim by date and not by hours passed.
        DailyRewards.instance!.Clock = new DayClock(s_start.AddHours(20));
        run.Host.RunFrames(1);

        Assert.False(run.Active("DailyRewardButtonReady"));
        Assert.False(DailyRewards.instance.ClaimPrize());
        Assert.Equal(RewardCalendar.Amounts[0], StoreKeys.DailyRewardTotal.Read(run.Store));
    }

    /// <summary>
    /// lastClaim and today are day offsets from 4 May. With (0, 2, 1) the last claim was on 4 May
    /// and today is 5 May, so a streak of 2 makes day 3 ready. With today at 3 two days were missed
    /// and the streak restarts. A streak of 7 wraps round to day 1. With today at -2 the clock
    /// stands before the last claim, and the prize stays closed until 5 May.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, "Claim a prize every day: each day in a row pays more.")]
    [InlineData(0, 2, 1, "Day 3 is ready. 2 days in a row so far!")]
    [InlineData(0, 2, 3, "A day was missed, so the streak starts again at day 1.")]
    [InlineData(0, 1, 0, "Claimed! 1 day in a row. Day 2 opens tomorrow.")]
    [InlineData(0, 7, 0, "Claimed! 7 days in a row. Day 1 opens tomorrow.")]
    [InlineData(0, 3, -2, "Today's prize was claimed on 4 May; day 4 opens on 5 May.")]
    public void TheStatusLine_SaysWhatTodayHolds(int? lastClaim, int streak, int today, string expected)
    {
        var start = DateOnly.FromDateTime(s_start);
        // A null lastClaim means no claim was ever made, while 0 is a real claim on 4 May.
        var state = new DailyRewardState(lastClaim is { } d ? start.AddDays(d) : null, streak);
        Assert.Equal(expected, DailyRewardStatus.Text(state, start.AddDays(today)));
    }

    /// <summary>
    /// The clock can only be set after Open, when DailyRewards.instance is there to take it, and
    /// the frame that follows lets the menu show that day. The caller owns the returned run and
    /// disposes it.
    /// </summary>
    private static MenuRun MainPanel(out DayClock clock)
    {
        var run = new MenuRun();
        StoreKeys.ProfileSaved.Write(run.Store, 2);
        run.Open();
        clock = new DayClock(s_start);
        DailyRewards.instance!.Clock = clock;
        run.Host.RunFrames(1);
        return run;
    }

    private static Button Button(MenuRun run, string name) => run.Host.FindObject(name)!.GetComponent<Button>()!;

    private static string Label(MenuRun run, string name) => run.Host.FindObject(name)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so two taps of the same key count
    /// as two presses.
    /// </summary>
    private static void Tap(MenuRun run, Key key)
    {
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
    }
}
