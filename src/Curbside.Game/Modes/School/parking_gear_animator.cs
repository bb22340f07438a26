namespace Curbside.Game.Modes.School;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// A toggle button that raises or lowers an animated part and pulls the school's vehicle camera
/// back and up to show it, or brings it in again.
/// </summary>
public sealed class parking_gear_animator : Component
{
    public static readonly CameraPose Raised = new(15.5f, 10f, 34.8f);
    public static readonly CameraPose Lowered = new(9f, 2.5f, 15f);

    public PartAnimator? anim;

    // 0 lowered, 1 raised; every scene load starts lowered, whatever the part shows.
    private int i;

    public void Gare() => i = PartToggle.Press(i, anim, () => Raised.ApplyTo(Camera()), () => Lowered.ApplyTo(Camera()));

    private static FollowCamera? Camera() => drivingmanager.Instance?.vehiclecamera?.GetComponent<FollowCamera>();
}
