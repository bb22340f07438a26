using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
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
        var text = JsonSerializer.SerializeToUtf8Bytes(new Parts(course, car, handling, roadGrip, stepSeconds), ModeJson.Default.Parts);
        return Convert.ToHexString(SHA256.HashData(text))[..16];
    }

    /// <summary>What the digest covers, under the names the ghosts already saved were digested with.</summary>
    internal sealed record Parts(
        [property: JsonPropertyName("course")] DriftCourse Course,
        [property: JsonPropertyName("car")] CarModel Car,
        [property: JsonPropertyName("handling")] HandlingPreset Handling,
        [property: JsonPropertyName("roadGrip")] float RoadGrip,
        [property: JsonPropertyName("stepSeconds")] double StepSeconds);
}
