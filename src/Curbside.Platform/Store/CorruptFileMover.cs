using System.Globalization;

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
}
