using System.Security.Cryptography;
using System.Text;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// The levels players made or dropped in: every <c>*.json</c> in the data folder's levels/, read with
/// the level reader's own checks and cap. Nothing there can stop the game: a bad file, a folder or
/// a pipe named like a level, a link to nowhere are each listed with their error line and are not
/// played. Only a folder of its own is read (a link in the folder's place is refused), and only
/// files and links are ever deleted, never what a link points at.
/// </summary>
public static class PlayerLevelFolder
{
    public const string Name = "levels";

    /// <summary>Far more than a player makes; a folder holding more lists its first ones by name.</summary>
    public const int MaxListed = 200;

    /// <summary>The number the level reader gives a player's level: it has no place among the game's own.</summary>
    public const int LevelNumber = 1;

    private const string Extension = ".json";

    public static string Of(Engine engine) => In(engine.Paths.DataDirectory);

    public static string In(string dataDirectory) => Path.Combine(dataDirectory, Name);

    /// <summary>The folder's levels in name order, and why the folder itself could not be read, if it could not.</summary>
    public static (IReadOnlyList<PlayerLevelFile> Files, string? Problem) List(string folder)
    {
        switch (FileKinds.Of(folder))
        {
            case FileKind.Missing:
                return ([], null);
            case FileKind.Directory:
                break;
            case var kind:
                return ([], $"{Name}/ is {(kind == FileKind.Link ? "a link" : "not a folder")}; the game reads only a folder of its own there");
        }
        List<string> names;
        try
        {
            names = [.. Directory.EnumerateFileSystemEntries(folder)
                .Select(entry => Path.GetFileName(entry))
                .Where(name => name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ([], $"{Name}/ cannot be read: {CappedFile.Reason(e)}");
        }
        var listed = names.Take(MaxListed).Select(name => Read(Path.Combine(folder, name))).ToList();
        return (listed, names.Count > MaxListed ? $"only the first {MaxListed} of {names.Count} files are listed" : null);
    }

    /// <summary>Reads one level file as the level reader does, and fingerprints what it read.</summary>
    public static PlayerLevelFile Read(string path)
    {
        var name = Path.GetFileName(path);
        var deletable = FileKinds.Of(path) is FileKind.Regular or FileKind.Link;
        var (text, problem) = InstalledLevels.ReadText(path, LevelFile.MaxFileBytes);
        if (text is null)
            return new(name, path, null, $"{PlayerLevelFile.Printable(name)}: {problem}", null, deletable);
        var result = LevelFile.Parse(text, PlayerLevelFile.Printable(name), LevelNumber, routeOptional: true);
        return new(name, path, result.Level, result.Error, HashOf(text), deletable);
    }

    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Removes the file (a link itself, not its target); false, with an error line, when it cannot go.</summary>
    public static bool Delete(PlayerLevelFile file, Log log)
    {
        if (!file.Deletable || FileKinds.Of(file.Path) is not (FileKind.Regular or FileKind.Link))
        {
            log.Error($"{PlayerLevelFile.Printable(file.FileName)}: not a file of its own; it is left where it is.");
            return false;
        }
        try
        {
            File.Delete(file.Path);
            log.Info($"Deleted the level {PlayerLevelFile.Printable(file.FileName)}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{PlayerLevelFile.Printable(file.FileName)}: could not be deleted ({CappedFile.Reason(e)}).");
            return false;
        }
    }
}
