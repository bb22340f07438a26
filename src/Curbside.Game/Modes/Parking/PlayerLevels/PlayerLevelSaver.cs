using System.Text;
using Curbside.Platform.Services;

namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// Saving the levels players make into the data folder's <see cref="PlayerLevelFolder"/>: each file
/// named after its level, written whole or not at all.
/// </summary>
public static class PlayerLevelSaver
{
    /// <summary>The longest name a file gets from its level, before ".json".</summary>
    public const int MaxNameLength = 40;

    private const string Extension = ".json";

    // Names Windows keeps for devices whatever their extension; a level called "Con" must not become one.
    private static readonly HashSet<string> s_reserved = new(StringComparer.OrdinalIgnoreCase)
    {
        "con", "prn", "aux", "nul", "com1", "com2", "com3", "com4", "com5", "com6", "com7", "com8", "com9",
        "lpt1", "lpt2", "lpt3", "lpt4", "lpt5", "lpt6", "lpt7", "lpt8", "lpt9",
    };

    // The game runs without the system's language tables, so the common accents are folded by hand.
    private const string Accented = "àáâãäåāèéêëēìíîïīòóôõöøōùúûüūýÿçćčñńšśžźłđ";
    private const string Plain = "aaaaaaaeeeeeiiiiiooooooouuuuuyycccnnsszzld";

    /// <summary>
    /// A file name for a level called <paramref name="levelName"/>: lower-case letters and digits with
    /// single dashes between words, nothing that could name a folder or a device ("My Bay #2" → "my-bay-2.json").
    /// </summary>
    public static string SafeFileName(string levelName)
    {
        var name = new StringBuilder();
        foreach (var c in levelName.ToLowerInvariant())
        {
            var plain = Accented.IndexOf(c, StringComparison.Ordinal);
            if (char.IsAsciiLetterOrDigit(c))
                name.Append(c);
            else if (plain >= 0)
                name.Append(Plain[plain]);
            else if (name.Length > 0 && name[^1] != '-')
                name.Append('-');
        }
        var stem = name.ToString().Trim('-');
        if (stem.Length > MaxNameLength)
        {
            // Cut between words where there is one in the second half, so the name still reads.
            var cut = stem.LastIndexOf('-', MaxNameLength);
            stem = stem[..(cut > MaxNameLength / 2 ? cut : MaxNameLength)];
        }
        if (stem.Length == 0)
            stem = "level";
        if (s_reserved.Contains(stem))
            stem += "-level";
        return stem + Extension;
    }

    /// <summary><paramref name="fileName"/>, or with "-2", "-3" … added when a file of that name is there already.</summary>
    public static string FreeFileName(string folder, string fileName)
    {
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var candidate = fileName;
        for (var n = 2; File.Exists(Path.Combine(folder, candidate)) || Directory.Exists(Path.Combine(folder, candidate)); n++)
            candidate = $"{stem}-{n}{Extension}";
        return candidate;
    }

    /// <summary>Writes the level as <paramref name="fileName"/> in the folder; the error line when it could not.</summary>
    public static string? Save(string folder, string fileName, ParkingLevel level)
    {
        if (fileName != Path.GetFileName(fileName) || !fileName.EndsWith(Extension, StringComparison.Ordinal))
            return $"{fileName}: not a level file's name";
        try
        {
            AtomicFile.Write(Path.Combine(folder, fileName), LevelWriter.ToJson(level));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{fileName} could not be saved: {e.Message}";
        }
    }
}
