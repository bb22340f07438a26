using System.Text.Json.Serialization;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.School;

namespace Curbside.Game.Modes;

/// <summary>
/// The shapes the game reads and writes with the JSON serializer, worked out at compile time so the
/// native build needs no reflection over them. Names match the files case-insensitively.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(DriftCourse))]
[JsonSerializable(typeof(SchoolLevel))]
[JsonSerializable(typeof(GhostFingerprint.Parts))]
internal sealed partial class ModeJson : JsonSerializerContext;
