using System.Globalization;
using Curbside.Platform.Core;

namespace Curbside.Platform.Store;

/// <summary>
/// Moves a bad progress file out of the way, keeping it for inspection instead of deleting it.
/// A leftover journal needs no handling: SQLite replays a valid one while reading and drops the rest.
/// </summary>
internal static class CorruptFileMover
{
    /// <summary>The name the file at <paramref name="path"/> gets when moved aside at <paramref name="utcNow"/>.</summary>
    public static string AsideName(string path, DateTime utcNow) =>
        $"{path}.corrupt-{utcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Moves the file, or a folder squatting on its name, aside and returns the new path. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the move fails.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = AsideName(path, utcNow);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>
    /// Moves a small file of the game's that cannot be understood out of the way with one error line:
    /// "<paramref name="what"/> PATH could not be read (REASON); it was moved to ASIDE and <paramref name="fallback"/>."
    /// </summary>
    public static void SetAside(string path, Log log, string what, string reason, string fallback)
    {
        try
        {
            var aside = MoveAside(path, DateTime.UtcNow);
            log.Error($"{what} {path} could not be read ({reason}); it was moved to {aside} and {fallback}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what} {path} could not be read ({reason}) nor moved aside ({e.Message}); {fallback}.");
        }
    }
}
