namespace Curbside.Game.Modes.Parking;

/// <summary>Switches its object off for good once another object is shown.</summary>
public sealed class HideWhenShown : Component
{
    public SceneObject? Shown;

    protected override void Update()
    {
        if (Shown is { ActiveInHierarchy: true })
            GameObject.SetActive(false);
    }
}
