using Curbside.Game.Traffic;

namespace Curbside.Game.Modes.School;

/// <summary>
/// Shows the player what the level's light shows: its red image while the light is red, its green
/// image while it is green, neither while it changes. The light rule reads these images.
/// </summary>
public sealed class TrafficLightImages : Component
{
    public ITrafficSignal? Signal;
    public SceneObject? Red;
    public SceneObject? Green;

    protected override void Update()
    {
        if (Signal is null)
            return;
        Show(Red, Signal.IsRed);
        Show(Green, Signal.IsGreen);
    }

    private static void Show(SceneObject? image, bool on)
    {
        if (image is not null && image.ActiveSelf != on)
            image.SetActive(on);
    }
}
