namespace Curbside.Game.Modes.Shared;

/// <summary>What one step of a level flow does; <see cref="FlowSteps"/> names each with its argument.</summary>
public enum FlowOp
{
    Show,
    Hide,
    HideEndPanels,
    DisableNextButton,
    Play,
    Wait,
    RealWait,
    StopTime,
    RunTime,
    FullVolume,
    Interstitial,
    BannerOn,
    BannerOff,
    Later,
    StopCar,
    PayAndUnlock,
    ReturnAfterLastLevel,
    OwnModeOnly,
    MenuOnModes,
    LoadMenu,
    OpensOnModes,
    LoadOwnScene,
    LevelOver,
    AdBreakStart,
    AdBreakEnd,
}

/// <summary>A panel or object a flow shows and hides, whatever the mode's scene calls it.</summary>
public enum PanelRole
{
    Loading,
    Complete,
    Pause,
    Fail,
    AdWait,
    NextButton,
    Car,
}

/// <summary>A sound a flow plays.</summary>
public enum SoundRole
{
    Click,
    Failed,
    Complete,
}

/// <summary>One step of a level flow: an operation with the panel, sound, seconds or delayed operation it acts on.</summary>
public readonly record struct FlowStep(FlowOp Op, PanelRole Panel = default, SoundRole Sound = default, double Seconds = 0, string? Operation = null);
