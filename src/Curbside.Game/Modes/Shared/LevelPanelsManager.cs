namespace Curbside.Game.Modes.Shared;

/// <summary>A mode manager whose scene names its panels and sounds as the parking, city and school scenes do.</summary>
public abstract class LevelPanelsManager : ModeManager
{
    public SceneObject? LoadingPanel;
    public SceneObject? CompletePanel;
    public SceneObject? PausePanel;
    public SceneObject? FailPanel;

    /// <summary>The ad-wait panel, up while a flow waits for its interstitial.</summary>
    public SceneObject? assetloading;

    public SceneObject? NextBtn;
    public AudioSource? ButtonClickSound;
    public AudioSource? FailedSound;

    public override LevelPanels Panels =>
        new(LoadingPanel, CompletePanel, PausePanel, FailPanel, assetloading, NextBtn, Vehicle, ButtonClickSound, FailedSound, CompletedSound);

    /// <summary>Played as a level completes, in the modes that have one.</summary>
    protected virtual AudioSource? CompletedSound => null;
}
