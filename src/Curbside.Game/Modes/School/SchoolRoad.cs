namespace Curbside.Game.Modes.School;

/// <summary>A rectangle of asphalt on the training ground, by its centre and size, and whether a double line runs along its middle.</summary>
public sealed record SchoolRoad(float X, float Z, float Width, float Length, bool DoubleLine = false)
{
    /// <summary>The double line stops 10 m short of each end of the road.</summary>
    public float LineLength => Length - 20;
}
