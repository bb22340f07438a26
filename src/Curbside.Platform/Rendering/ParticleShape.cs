namespace Curbside.Platform.Rendering;

/// <summary>How each particle of a <see cref="ParticleField"/> is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A thin band from the particle back along <see cref="ParticleField.Streak"/> (rain).</summary>
    Streak,

    /// <summary>A small square facing the camera (snow, dust, bubbles).</summary>
    Flake,

    /// <summary>A flat diamond that turns by the particle's angle (falling leaves).</summary>
    Leaf,
}
