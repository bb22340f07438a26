namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>A pose along a planned path and whether the car reaches it driving backwards.</summary>
public readonly record struct PathSample(PlanPose Pose, bool Reverse);
