using Curbside.Game.Ads;
using Curbside.Game.Rewards;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Ads;
using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Tests.Startup;

/// <summary>Two plain starts of the whole game on one data folder, through the real start-up scenes and menu.</summary>
public class ReturningPlayerTests
{
    private static readonly DateTime s_day = new(2026, 5, 4, 12, 0, 0);

    // The second start comes the same day (today's prize claimed) or the next (a prize waits). The
    // network fills nothing, so no ad stands in front of a button.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AReturningPlayersStart_AsksNothingAgain_AndReachesTheMainPanelWithNoClick(int daysLater, bool calendarOpens)
    {
        using var folder = new TempFolder();
        using (var first = Launch(folder))
        {
            Assert.True(ConsentUp(first));
            Assert.True(first.Press(ConsentDialog.AcceptName));
            ToMenu(first, s_day);
            Assert.True(first.RunUntil(() => Active(first, StartUpScreen.PrivacyName), appopenshow.AppOpenAfter + appopenshow.PrivacyAfter + 1));
            Assert.True(first.Press(StartUpScreen.OkButton));
            Assert.True(first.RunUntil(() => Active(first, DailyRewardScreen.PanelName), appopenshow.InterstitialAfter + appopenshow.DailyRewardAfter + 1));
            Assert.True(first.Press(DailyRewardScreen.ClaimButton));
            Assert.True(first.Press(DailyRewardScreen.CloseButton));

            Assert.True(first.Press("NameFieldButton"));
            first.TypeText("Robin");
            first.RunFrames(1);
            Assert.True(first.Press("Avatar2"));
            Assert.True(first.Press("Slelect_button_Avatar"));
            first.RunSeconds(3.6);
            Assert.True(first.Press("Flag4"));
            Assert.True(first.Press("Slelect_button_flag"));
            first.RunSeconds(3.6);
            Assert.True(Active(first, "MainMenuPanel"));
            Assert.Empty(Errors(first));
        }

        using var next = Launch(folder);
        Assert.False(ConsentUp(next));
        ToMenu(next, s_day.AddDays(daysLater));
        Assert.False(next.RunUntil(() => Active(next, StartUpScreen.PrivacyName), appopenshow.AppOpenAfter + appopenshow.PrivacyAfter + 1), "the privacy notice was put again");
        Assert.False(Active(next, StartUpScreen.LoadingName));
        Assert.Equal(calendarOpens, Active(next, DailyRewardScreen.PanelName));
        Assert.False(ConsentUp(next));
        Assert.False(Active(next, "ProfilePanel"));
        Assert.True(Active(next, "MainMenuPanel"));
        if (calendarOpens)
            Assert.True(next.Press(DailyRewardScreen.CloseButton));
        next.RunFrames(1);
        Assert.True(next.Press("PlayButton"));
        Assert.Empty(Errors(next));
    }

    // A network with nothing to fill says so in the error log; anything else is a fault.
    private static IEnumerable<Platform.Core.LogLine> Errors(HeadlessHost host) =>
        UnexpectedErrors.In(host.Logs).Where(l => !l.Text.Contains("No fill", StringComparison.Ordinal));

    private static HeadlessHost Launch(TempFolder folder)
    {
        var host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = folder.Path, Ads = new AdNetworkOptions { Fill = AdFill.NoFill } });
        CurbsideGame.Start(host.Engine, new StartOptions());
        host.RunFrames(3);
        return host;
    }

    // The calendar's day is the test's, set as the menu opens, before the start-up screen asks it.
    private static void ToMenu(HeadlessHost host, DateTime day)
    {
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 30));
        host.RunFrames(1);
        DailyRewards.instance!.Clock = new DayClock(day);
    }

    private static bool ConsentUp(HeadlessHost host) => host.FindObject(ConsentDialog.ObjectName)?.ActiveInHierarchy == true;

    private static bool Active(HeadlessHost host, string name) => host.FindObject(name)?.ActiveInHierarchy == true;
}
