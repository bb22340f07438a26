namespace Curbside.Game.Modes.Shared;

/// <summary>The words the flow scripts are written in.</summary>
public static class FlowSteps
{
    /// <summary>The shell's operation that returns to the menu's mode selection.</summary>
    public const string ToModeSelection = "modeee";

    /// <summary>The shell's operation that reloads the level's scene.</summary>
    public const string Reload = "delayrestart";

    public static FlowStep Show(PanelRole panel) => new(FlowOp.Show, panel);

    public static FlowStep Hide(PanelRole panel) => new(FlowOp.Hide, panel);

    public static FlowStep Play(SoundRole sound) => new(FlowOp.Play, Sound: sound);

    /// <summary>Scaled seconds: a pause panel's stopped time holds it.</summary>
    public static FlowStep Wait(double seconds) => new(FlowOp.Wait, Seconds: seconds);

    /// <summary>Real seconds: a flow that has stopped time itself waits by the clock on the wall.</summary>
    public static FlowStep RealWait(double seconds) => new(FlowOp.RealWait, Seconds: seconds);

    /// <summary>A delayed call of one of the shell's own operations, by name.</summary>
    public static FlowStep Later(string operation, double seconds) => new(FlowOp.Later, Seconds: seconds, Operation: operation);

    public static FlowStep HideEndPanels { get; } = new(FlowOp.HideEndPanels);

    /// <summary>Hidden and no longer pressable.</summary>
    public static FlowStep DisableNextButton { get; } = new(FlowOp.DisableNextButton);

    /// <summary>Time scale 0, held there while the pause panel is up (or is on its way).</summary>
    public static FlowStep StopTime { get; } = new(FlowOp.StopTime);

    public static FlowStep RunTime { get; } = new(FlowOp.RunTime);

    public static FlowStep FullVolume { get; } = new(FlowOp.FullVolume);

    public static FlowStep Interstitial { get; } = new(FlowOp.Interstitial);

    /// <summary>The bottom-left banner.</summary>
    public static FlowStep BannerOn { get; } = new(FlowOp.BannerOn);

    public static FlowStep BannerOff { get; } = new(FlowOp.BannerOff);

    public static FlowStep StopCar { get; } = new(FlowOp.StopCar);

    /// <summary>The completion reward and the unlock rule.</summary>
    public static FlowStep PayAndUnlock { get; } = new(FlowOp.PayAndUnlock);

    /// <summary>After the last level the game goes back to mode selection by itself, 2 s later.</summary>
    public static FlowStep ReturnAfterLastLevel { get; } = new(FlowOp.ReturnAfterLastLevel);

    /// <summary>The rest of the flow runs only while the menu's mode number is the shell's own.</summary>
    public static FlowStep OwnModeOnly { get; } = new(FlowOp.OwnModeOnly);

    /// <summary>"modesnext" = 1, saved: the menu opens on mode selection.</summary>
    public static FlowStep MenuOnModes { get; } = new(FlowOp.MenuOnModes);

    public static FlowStep LoadMenu { get; } = new(FlowOp.LoadMenu);

    /// <summary>
    /// The menu opens on mode selection, on this mode's card. Set after the load is asked for: the
    /// switch happens at the end of the frame, so the menu's start-up already sees it.
    /// </summary>
    public static FlowStep OpensOnModes { get; } = new(FlowOp.OpensOnModes);

    public static FlowStep LoadOwnScene { get; } = new(FlowOp.LoadOwnScene);

    /// <summary>The level is over and its result on the way: no longer a running level to the ads.</summary>
    public static FlowStep LevelOver { get; } = new(FlowOp.LevelOver);

    /// <summary>
    /// The wait for an interstitial. When the ad manager has none ready as it begins, its waits are
    /// dropped and its steps run at once, so what it shows and hides in between is never seen.
    /// </summary>
    public static FlowStep[] AdBreak(params FlowStep[] steps) => [new(FlowOp.AdBreakStart), .. steps, new(FlowOp.AdBreakEnd)];
}
