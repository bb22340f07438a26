namespace Curbside.Game.Traffic;

/// <summary>
/// How hard a traffic car speeds up or brakes (m/s²) for its wished speed and the nearest thing ahead:
/// the intelligent driver model, which holds a standstill gap plus a time gap behind a leader and
/// brakes early and smoothly for something stopped, harder only when it must.
/// </summary>
public static class FollowingModel
{
    public const float MaxAcceleration = 1.6f;
    public const float ComfortableBraking = 2.5f;

    /// <summary>Bumper to bumper at a standstill (m).</summary>
    public const float StandstillGap = 2.5f;

    /// <summary>Time gap kept behind a moving leader (s).</summary>
    public const float TimeGap = 1.3f;

    /// <param name="speed">Own speed (m/s).</param>
    /// <param name="wished">Speed the car would drive with nothing ahead (m/s).</param>
    /// <param name="gap">Bumper to the obstacle (m); infinity for a free road.</param>
    /// <param name="leaderSpeed">The obstacle's speed along the lane (m/s).</param>
    public static float Acceleration(float speed, float wished, float gap, float leaderSpeed)
    {
        var ratio = speed / MathF.Max(wished, 0.1f);
        var free = MaxAcceleration * (1f - (ratio * ratio * ratio * ratio));
        if (float.IsPositiveInfinity(gap))
            return free;
        var wanted = StandstillGap + MathF.Max(0f, (speed * TimeGap) + (speed * (speed - leaderSpeed) / (2f * MathF.Sqrt(MaxAcceleration * ComfortableBraking))));
        var closeness = wanted / MathF.Max(gap, 0.1f);
        return free - (MaxAcceleration * closeness * closeness);
    }
}
