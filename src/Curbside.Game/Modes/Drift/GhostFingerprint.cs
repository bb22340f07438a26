using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Curbside.Game.Content;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// A short digest of everything a replay depends on: the course's layout, the car's build, the
/// handling in force and the physics step. A ghost recorded under any other is not replayed.
/// </summary>
public static class GhostFingerprint
{
    public static string Of(DriftCourse course, CarModel car, HandlingPreset handling, float roadGrip, double stepSeconds)
    {
        var text = JsonSerializer.Serialize(new { course, car, handling, roadGrip, stepSeconds });
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
    }
}
