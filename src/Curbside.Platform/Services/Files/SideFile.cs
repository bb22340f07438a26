using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Platform.Services.Files;

/// <summary>
/// Reads one of the small files the game keeps beside its progress (settings, the daily-reward
/// calendar, parking grades, ghosts) as the progress file itself is read: anything in it that cannot
/// be understood is damage, set aside as <c>NAME.corrupt-TIME</c> with one line, and play goes on
/// with defaults; a file that cannot be read this time is left untouched, with one line, and the
/// caller must not write it for the rest of the run, so nothing earned in it is lost.
/// </summary>
public static class SideFile
{
    /// <summary>What side files are parsed with: a key given twice is damage, not a silent choice of one.</summary>
    public static JsonDocumentOptions Json { get; } = new() { AllowDuplicateProperties = false };

    /// <summary>The text as a JSON object whose "version" is <paramref name="version"/>; anything else throws <see cref="FormatException"/>.</summary>
    public static JsonObject VersionedObject(string text, int version)
    {
        if (JsonNode.Parse(text, documentOptions: Json) is not JsonObject root)
            throw new FormatException("not a JSON object");
        var found = root["version"] is JsonValue v && v.TryGetValue<int>(out var n) ? n : throw new FormatException("no version number");
        if (found != version)
            throw new FormatException($"version {found}, this game reads version {version}");
        return root;
    }

    /// <param name="parse">Turns the text into the value; whatever it throws makes the file damaged.</param>
    /// <param name="fallback">What the run does instead, to end the line: "the default settings are used".</param>
    public static SideFileLoad<T> Load<T>(string path, int maxBytes, Func<string, T> parse, Log log, string fallback) where T : class
    {
        var read = CappedFile.Read(path, maxBytes);
        switch (read.Kind)
        {
            case FileReadKind.Missing:
                return new(null, null);
            case FileReadKind.Unreadable:
                var problem = $"cannot read {path} ({read.Problem})";
                log.Error($"{Path.GetFileName(path)}: {problem}; leaving it untouched, {fallback} and nothing is written to it this run.");
                return new(null, problem);
            case FileReadKind.Refused or FileReadKind.TooLarge:
                SetAside(path, log, read.Problem, fallback);
                return new(null, null);
        }
        try
        {
            return new(parse(read.Text), null);
        }
        // The parse reads nothing but the text, so whatever it throws says the text is bad.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SetAside(path, log, e.Message.TrimEnd('.', ' '), fallback);
            return new(null, null);
        }
    }

    /// <summary>Moves a damaged file (or what squats on its name) aside with one line naming the file, the damage and the fallback.</summary>
    public static void SetAside(string path, Log log, string damage, string fallback)
    {
        var name = Path.GetFileName(path);
        try
        {
            var aside = CorruptFileMover.MoveAside(path, DateTime.UtcNow);
            log.Error($"{name}: {damage}; moved aside to {aside}; {fallback}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{name}: {damage}; it could not be moved aside ({CappedFile.Reason(e)}); {fallback}.");
        }
    }
}

/// <summary>What <see cref="SideFile.Load{T}"/> found: the value (null for none or damage), and why the file must be left alone, if it must.</summary>
public sealed record SideFileLoad<T>(T? Value, string? Untouchable) where T : class;
