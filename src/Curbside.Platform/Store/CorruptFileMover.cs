using System.Globalization;

namespace Curbside.Platform.Store;

/// <summary>
/// Moves a bad progress file out of the way, keeping it for inspection instead of deleting it.
/// SQLite's companion files go with it: a leftover journal must not be replayed into the fresh file.
/// </summary>
internal static class CorruptFileMover
{
    private static readonly string[] _companionSuffixes = ["-journal", "-wal", "-shm"];

    /// <summary>The name the file at <paramref name="path"/> gets when moved aside at <paramref name="utcNow"/>.</summary>
    public static string AsideName(string path, DateTime utcNow) =>
        $"{path}.corrupt-{utcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Moves the file (or a folder squatting on its name) and any companions aside; returns the new path.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when a move fails.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        // Companions first: if one cannot move, the main file is still where it was and untouched.
        foreach (var suffix in _companionSuffixes)
        {
            Move(path + suffix, AsideName(path + suffix, utcNow));
        }

        var aside = AsideName(path, utcNow);
        Move(path, aside);
        return aside;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else if (File.Exists(from))
        {
            File.Move(from, to, overwrite: false);
        }
    }
}
