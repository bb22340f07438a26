using System.Text.Json.Nodes;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// The records of the players' levels on disk (<c>player-levels.json</c> beside the progress file):
/// a version and, per level file name, the content fingerprint, the proof line and the best stars.
/// Written atomically and read as every side file is: a damaged one is set aside and the records start afresh.
/// </summary>
public static class PlayerLevelRecordsFile
{
    public const int Version = 1;
    public const string FileName = "player-levels.json";

    /// <summary>Room for every level a folder lists, with long proof lines.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static SideFileLoad<Dictionary<string, PlayerLevelRecord>> Read(string path, Log log) =>
        SideFile.Load(path, MaxBytes, Parse, log, "the records of your levels start afresh");

    public static void Save(string path, IReadOnlyDictionary<string, PlayerLevelRecord> records) => AtomicFile.Write(path, Write(records));

    public static string Write(IReadOnlyDictionary<string, PlayerLevelRecord> records)
    {
        var levels = new JsonObject();
        foreach (var (name, record) in records.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            var entry = new JsonObject { ["hash"] = record.Hash, ["stars"] = record.Stars };
            if (record.Proof is { } proof)
            {
                entry["proof"] = proof;
                entry["proven"] = record.Proven;
            }
            levels[name] = entry;
        }
        return new JsonObject { ["version"] = Version, ["levels"] = levels }.ToJsonString() + "\n";
    }

    /// <summary>Anything missing, of the wrong kind or out of range throws <see cref="FormatException"/>.</summary>
    public static Dictionary<string, PlayerLevelRecord> Parse(string text)
    {
        var root = SideFile.VersionedObject(text, Version);
        if (root["levels"] is not JsonObject levels)
            throw new FormatException("levels is not an object");
        var records = new Dictionary<string, PlayerLevelRecord>(StringComparer.Ordinal);
        foreach (var (name, node) in levels)
        {
            if (name.Length == 0 || name.Contains('/') || name.Contains('\0'))
                throw new FormatException($"levels: '{PlayerLevelFile.Printable(name)}' is not a file name");
            if (node is not JsonObject entry)
                throw new FormatException($"levels.{name} is not an object");
            var hash = Text(entry, name, "hash") ?? throw new FormatException($"levels.{name}: no hash");
            if (hash.Length != 64 || !hash.All(char.IsAsciiHexDigitLower))
                throw new FormatException($"levels.{name}.hash is not a fingerprint");
            if (entry["stars"] is not JsonValue starsValue || !starsValue.TryGetValue<int>(out var stars) || stars is < 0 or > 3)
                throw new FormatException($"levels.{name}.stars: stars are 0 to 3");
            var proof = Text(entry, name, "proof");
            if (proof is { Length: > PlayerLevelRecord.MaxProofLength })
                throw new FormatException($"levels.{name}.proof is longer than {PlayerLevelRecord.MaxProofLength} characters");
            var proven = entry["proven"] switch
            {
                null => false,
                JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
                _ => throw new FormatException($"levels.{name}.proven is not true or false"),
            };
            records[name] = new PlayerLevelRecord(hash, proof, proven, stars);
        }
        return records;
    }

    private static string? Text(JsonObject entry, string name, string field) => entry[field] switch
    {
        null => null,
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        _ => throw new FormatException($"levels.{name}.{field} is not text"),
    };
}
