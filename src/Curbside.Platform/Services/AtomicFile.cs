using System.Text;
using System.Text.RegularExpressions;
using Curbside.Platform.Core;

namespace Curbside.Platform.Services;

/// <summary>
/// Writes a small text file so a reader sees the old content or the new, never half of one: a
/// temporary file beside it is flushed to disk, then renamed over it. Only a regular file or a new
/// one is written; a link or anything else in its place is refused with an <see cref="IOException"/>.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>A temporary file this old was left by a write that never finished (the game was killed or the disk filled).</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    private const string TemporaryMarker = ".tmp-";

    public static void Write(string path, string text)
    {
        WriteGuard.Check(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}{TemporaryMarker}{Guid.NewGuid():N}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>
    /// Deletes the temporary files of writes that never finished in <paramref name="folder"/>; a recent
    /// one may belong to a copy of the game still writing it, so only those older than
    /// <see cref="LeftoverAge"/> at <paramref name="utcNow"/> go. Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder, DateTime utcNow, Log log)
    {
        if (FileKinds.Of(folder) != FileKind.Directory)
            return 0;
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, $"*{TemporaryMarker}*"))
            {
                if (!TemporaryName().IsMatch(Path.GetFileName(file)) || FileKinds.Of(file) != FileKind.Regular
                    || utcNow - File.GetLastWriteTimeUtc(file) < LeftoverAge)
                    continue;
                File.Delete(file);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not remove the left-overs of unfinished writes in {folder}: {e.Message}");
        }
        if (removed > 0)
            log.Info($"Removed {removed} left-over temporary files of unfinished writes from {folder}.");
        return removed;
    }

    [GeneratedRegex(@"\.tmp-[0-9a-f]{32}$")]
    private static partial Regex TemporaryName();
}
