/*
 * Bundles one scene's panels, car and sounds so that flow steps can look them up by role; an entry
 * may be null.
 */
namespace Curbside.Game.Modes.Shared;

/// <summary>The objects and sounds a mode's level flows act on, under whatever names its scene gives them.</summary>
public sealed record LevelPanels(
    SceneObject? Loading,
    SceneObject? Complete,
    SceneObject? Pause,
    SceneObject? Fail,
    SceneObject? AdWait,
    SceneObject? NextButton,
    SceneObject? Car,
    AudioSource? Click = null,
    AudioSource? Failed = null,
    AudioSource? Completed = null)
{
    /// <summary>
    /// A role with no arm here yields the car, so a new panel role needs its own arm.
    /// </summary>
    public SceneObject? this[PanelRole role] => role switch
    {
        PanelRole.Loading => Loading,
        PanelRole.Complete => Complete,
        PanelRole.Pause => Pause,
        PanelRole.Fail => Fail,
        PanelRole.AdWait => AdWait,
        PanelRole.NextButton => NextButton,
        _ => Car,
    };

    /// <summary>
    /// Unmatched roles fall through to Completed, which is null unless supplied.
    /// </summary>
    public AudioSource? this[SoundRole role] => role switch
    {
        SoundRole.Click => Click,
        SoundRole.Failed => Failed,
        _ => Completed,
    };
}
