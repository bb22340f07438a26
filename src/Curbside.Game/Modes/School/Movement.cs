namespace Curbside.Game.Modes.School;

/// <summary>Drifts its object at a constant velocity in world space.</summary>
public sealed class Movement : Component
{
    /// <summary>World units per second.</summary>
    public Vector3 movementVector;

    protected override void Update() => Transform.Position += movementVector * (float)Time.DeltaTime;
}
