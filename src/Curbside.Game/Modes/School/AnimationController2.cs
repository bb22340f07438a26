namespace Curbside.Game.Modes.School;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// Two toggle buttons over one animated part, each pulling its own vehicle camera back by its own
/// amount when raising; they share one raised-or-lowered state, so either undoes the other.
/// </summary>
public sealed class AnimationController2 : Component
{
    public static readonly CameraPose GareRaised = new(12f, 3f);
    public static readonly CameraPose GareLowered = new(6f, 1.2f);
    public static readonly CameraPose GearRaised = new(8f, 3f);
    public static readonly CameraPose GearLowered = new(5f, 1.5f);

    public PartAnimator? anim;
    public SceneObject? vehiclecamera;

    private int i;

    public void Gare() => i = PartToggle.Press(i, anim, () => GareRaised.ApplyTo(Camera()), () => GareLowered.ApplyTo(Camera()));

    public void p_m_gear() => i = PartToggle.Press(i, anim, () => GearRaised.ApplyTo(Camera()), () => GearLowered.ApplyTo(Camera()));

    private FollowCamera? Camera() => vehiclecamera?.GetComponent<FollowCamera>();
}
