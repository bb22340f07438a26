namespace Curbside.Game.Weather;

/// <summary>
/// What drifts through the air in a weather: how many bits, their shape and tints, and how they
/// move. They fill a box round the camera and wrap round inside it, so a few hundred are always enough.
/// </summary>
/// <param name="Velocity">Their steady drift (m/s): the fall plus the wind.</param>
/// <param name="Sway">Amplitude (m/s) of each bit's own wavering across the drift.</param>
/// <param name="Spin">Turn rate in radians per second (leaves).</param>
/// <param name="StreakSeconds">For streaks: how much of its motion a drop trails (a glimpse's worth).</param>
/// <param name="HalfExtent">Half the size of the box round the camera they fill.</param>
public sealed record WeatherFall(
    ParticleShape Shape, int Count, float Size, Color[] Colors, Vector3 Velocity, float Sway, float Spin, float StreakSeconds, Vector3 HalfExtent)
{
    /// <summary>Distance from the camera at which a bit has faded out: just inside the box, so the wrap is never seen.</summary>
    public float FadeDistance => MathF.Min(HalfExtent.X, HalfExtent.Z);
}
