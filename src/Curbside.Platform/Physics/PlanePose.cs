using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// Where an object stands in the physics plane, plus the parts physics leaves alone: its height
/// and the pitch and roll that sit under its yaw.
/// </summary>
internal readonly record struct PlanePose(AetherVector2 Position, float Angle, float Height, Quaternion Tilt);
