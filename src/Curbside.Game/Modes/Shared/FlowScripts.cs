using static Curbside.Game.Modes.Shared.FlowSteps;
using static Curbside.Game.Modes.Shared.PanelRole;
using static Curbside.Game.Modes.Shared.SoundRole;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// Every mode's level flows, side by side: where two modes differ, the difference is here. Waits are
/// scaled seconds but in the pauses, which stop time first; a step list starts at once and runs up
/// to its first wait in the same frame. Each wait for an interstitial is an <see cref="FlowSteps.AdBreak"/>,
/// passed over at once when no ad is ready.
/// </summary>
public static class FlowScripts
{
    // The completion reward, then the ad wait: the interstitial 3 s in and the complete panel after it.
    private static readonly FlowStep[] s_parkingComplete = [LevelOver, StopCar, PayAndUnlock, ReturnAfterLastLevel, .. AdBreak(Show(AdWait), BannerOn, Wait(3), Interstitial, Wait(2), Hide(AdWait)), Show(PanelRole.Complete)];
    private static readonly FlowStep[] s_cityComplete = [LevelOver, StopCar, Play(SoundRole.Complete), PayAndUnlock, ReturnAfterLastLevel, .. AdBreak(Show(AdWait), BannerOn, Wait(3), Interstitial, Wait(2), Hide(Car), Hide(AdWait)), Show(PanelRole.Complete)];
    private static readonly FlowStep[] s_schoolComplete = [LevelOver, StopCar, Play(SoundRole.Complete), PayAndUnlock, ReturnAfterLastLevel, .. AdBreak(Show(AdWait), BannerOn, Wait(3), Interstitial, Wait(2), Hide(AdWait)), Show(PanelRole.Complete)];
    private static readonly FlowStep[] s_driftComplete = [LevelOver, PayAndUnlock, .. AdBreak(Show(AdWait), BannerOn, Wait(3), Interstitial, Wait(0.5), Hide(AdWait), Show(Loading), Wait(2), Hide(Loading)), Show(PanelRole.Complete)];

    private static readonly FlowStep[] s_parkingFail = [LevelOver, Play(Failed), .. AdBreak(Show(AdWait), Wait(3), Interstitial, Wait(2), Hide(AdWait)), Show(Fail)];
    private static readonly FlowStep[] s_cityFail = [LevelOver, Play(Failed), .. AdBreak(Show(AdWait), Wait(3), Interstitial, Hide(AdWait), Wait(2)), Hide(Car), Show(Fail)];
    private static readonly FlowStep[] s_schoolFail = [LevelOver, Play(Failed), .. AdBreak(Show(AdWait), BannerOn, Wait(3), Interstitial, Wait(2), Hide(AdWait)), Show(Fail)];
    private static readonly FlowStep[] s_driftFail = [LevelOver, .. AdBreak(Show(AdWait), Wait(2), Interstitial, Hide(AdWait)), BannerOn, Show(Fail)];

    // The press stops the car and the clock at once; the ad wait and the panel follow by the clock on the wall.
    private static readonly FlowStep[] s_parkingPause = [StopTime, .. AdBreak(Show(AdWait), BannerOn, RealWait(3), Interstitial, RealWait(2), Hide(AdWait)), Show(Pause), StopTime];
    private static readonly FlowStep[] s_cityPause = s_parkingPause;
    private static readonly FlowStep[] s_schoolPause = [StopTime, .. AdBreak(Show(AdWait), BannerOn, RealWait(3), Interstitial, RealWait(2)), Show(Pause), Hide(AdWait), StopTime];
    private static readonly FlowStep[] s_driftPause = [StopTime, .. AdBreak(BannerOn, Show(AdWait), RealWait(3), Interstitial, RealWait(0.5), Hide(AdWait), Show(Loading), RealWait(2), Hide(Loading)), Show(Pause), StopTime];

    private static readonly FlowStep[] s_resume = [Play(Click), RunTime, Hide(Pause), BannerOff];
    private static readonly FlowStep[] s_driftResume = [RunTime, Hide(Pause), BannerOff];

    // Parking's Home asks for no ad, yet its ad-wait panel waits like the others: with none ready it goes too.
    private static readonly FlowStep[] s_parkingHome = [.. AdBreak(Show(AdWait), HideEndPanels, Play(Click), RunTime, Wait(3), Wait(2), Hide(AdWait)), Show(Loading), Wait(3), LoadMenu, BannerOff];
    private static readonly FlowStep[] s_cityHome = [.. AdBreak(Show(AdWait), HideEndPanels, Play(Click), RunTime, Wait(3), Interstitial, Hide(AdWait)), Show(Loading), Wait(3), LoadMenu, BannerOff];
    private static readonly FlowStep[] s_schoolHome = [.. AdBreak(Show(AdWait), Play(Click), HideEndPanels, RunTime, Wait(3), Interstitial, Wait(2), Hide(AdWait)), Show(Loading), Wait(3), LoadMenu, BannerOff];
    private static readonly FlowStep[] s_driftHome = [.. AdBreak(Show(AdWait), HideEndPanels, RunTime, BannerOn, Wait(3), Interstitial, Wait(0.5), Hide(AdWait)), Show(Loading), Wait(3), LoadMenu];

    // Next never loads the following level: it returns to mode selection 2 s later.
    private static readonly FlowStep[] s_parkingNext = [Show(Loading), HideEndPanels, FullVolume, Play(Click), RunTime, Later(ToModeSelection, 2)];
    private static readonly FlowStep[] s_next = [OwnModeOnly, Show(Loading), HideEndPanels, Play(Click), RunTime, Later(ToModeSelection, 2)];
    private static readonly FlowStep[] s_driftNext = [OwnModeOnly, Show(Loading), HideEndPanels, RunTime, Later(ToModeSelection, 2)];

    private static readonly FlowStep[] s_adThenModes = [MenuOnModes, Interstitial, Hide(PanelRole.Complete), DisableNextButton, LoadMenu, OpensOnModes];
    private static readonly FlowStep[] s_modesThenAd = [MenuOnModes, Hide(PanelRole.Complete), DisableNextButton, Interstitial, LoadMenu, OpensOnModes];

    private static readonly FlowStep[] s_parkingRestart = [Show(Loading), HideEndPanels, Play(Click), RunTime, Later(Reload, 5)];
    private static readonly FlowStep[] s_cityRestart = [OwnModeOnly, .. s_parkingRestart];
    private static readonly FlowStep[] s_schoolRestart = [OwnModeOnly, Play(Click), Show(Loading), HideEndPanels, RunTime, Later(Reload, 5)];
    private static readonly FlowStep[] s_driftRestart = [OwnModeOnly, RunTime, Show(Loading), HideEndPanels, Later(Reload, 5)];

    // The reloaded scene reads the unchanged store and mode number, so the same level starts again.
    private static readonly FlowStep[] s_reloadAtFullSpeed = [RunTime, LoadOwnScene, BannerOff];
    private static readonly FlowStep[] s_reload = [LoadOwnScene, BannerOff];

    public static FlowScript Parking { get; } = new(s_parkingComplete, s_parkingFail, s_parkingPause, s_resume, s_parkingHome, s_parkingNext, s_adThenModes, s_parkingRestart, s_reloadAtFullSpeed, s_reloadAtFullSpeed);

    public static FlowScript City { get; } = new(s_cityComplete, s_cityFail, s_cityPause, s_resume, s_cityHome, s_next, s_adThenModes, s_cityRestart, s_reloadAtFullSpeed, s_reloadAtFullSpeed);

    public static FlowScript School { get; } = new(s_schoolComplete, s_schoolFail, s_schoolPause, s_resume, s_schoolHome, s_next, s_modesThenAd, s_schoolRestart, s_reload, s_reloadAtFullSpeed);

    public static FlowScript Drift { get; } = new(s_driftComplete, s_driftFail, s_driftPause, s_driftResume, s_driftHome, s_driftNext, s_modesThenAd, s_driftRestart, s_reload, s_reloadAtFullSpeed);
}
