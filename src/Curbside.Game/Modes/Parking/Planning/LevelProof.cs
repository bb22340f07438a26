namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// What proving a level with one car came to. <see cref="Line"/> is the one line the player reads
/// ("proven: parked in 23.4 s, 3 stars, hatchback" or "not proven: …"); <see cref="Route"/> is the
/// route driven (empty when none was found) and <see cref="Closest"/> the nearest the search came to
/// the bay when it found none.
/// </summary>
public sealed record LevelProof(bool Proven, string Line, IReadOnlyList<RoutePoint> Route, LevelPose? Closest);
