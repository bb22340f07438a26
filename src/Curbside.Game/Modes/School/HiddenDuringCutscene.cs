namespace Curbside.Game.Modes.School;

/// <summary>
/// Keeps the driving HUD out of the picture while a cutscene's frame is up, so its keys go to the
/// frame's Skip; it comes back with the car.
/// </summary>
public sealed class HiddenDuringCutscene : Component
{
    public SceneObject? Content;
    public SceneObject? Frame;

    protected override void LateUpdate()
    {
        var show = Frame is not { ActiveSelf: true };
        if (Content is not null && Content.ActiveSelf != show)
            Content.SetActive(show);
    }
}
