/*
 * Checks how ProgressStore treats a progress file it cannot read or write, and how it reports that
 * through SaveProblem and the log. The permission tests write a file, lock it or its folder, run a
 * store inside WithoutRootPowers.Run, then compare the bytes on disk with those taken before. The
 * others cover which errors count as damage, when SaveProblem clears, and how the log folds a
 * failure that keeps coming back. Stores that just prepare or verify get their own Log, so _log
 * holds what the store under test wrote.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Curbside.Platform.Tests.Store;

/// <summary>
/// A progress file that is there but cannot be read this time. Permissions are real (chmod), and
/// <see cref="WithoutRootPowers"/> makes them count when the tests run as root.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ProgressStoreUnreadableTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose()
    {
        // A test that stops halfway can leave the folder with no permissions, and its contents
        // could then not be listed or deleted by an ordinary user.
        if (Directory.Exists(_folder.Path))
            File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _folder.Dispose();
    }

    [Theory]
    [InlineData("file", "cannot read")]
    [InlineData("folder", "cannot look for")]
    public void A_file_the_player_may_not_read_is_left_untouched_and_the_run_plays_on_in_memory(string locked, string says)
    {
        var path = _folder.File(ProgressStore.FileName);
        using (var first = ProgressStore.Open(_folder.Path, new Log()))
        {
            first.SetInt("Coins", 5);
            first.Save();
        }
        var before = File.ReadAllBytes(path);
        // With the file locked, the store finds it but cannot open it; with the folder locked, it
        // cannot even learn whether the file exists. The two cases therefore expect different
        // openings for SaveProblem.
        File.SetUnixFileMode(locked == "file" ? path : _folder.Path, UnixFileMode.None);

        WithoutRootPowers.Run(() =>
        {
            using var store = ProgressStore.Open(_folder.Path, _log);
            store.SetInt("Coins", 7);
            Assert.Equal(7, store.GetInt("Coins"));
            Assert.False(store.Save());
            store.Tick(0);
            // Far beyond the save delay, so an automatic save would be due; it must neither touch
            // the file nor log a second error.
            store.Tick(100);

            Assert.NotNull(store.SaveProblem);
            Assert.StartsWith(says, store.SaveProblem);
            Assert.Contains("denied", store.SaveProblem);
        });

        // Counted after the store is disposed, so this one error covers opening, Save, both ticks
        // and Dispose.
        var error = Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
        Assert.Contains(path, error.Text);
        Assert.Contains("denied", error.Text);
        Assert.Contains("untouched", error.Text);
        // A file that cannot be looked up must not be taken for a missing one, or the run would
        // start as if there were no progress to protect.
        Assert.DoesNotContain(_log.Lines, l => l.Text.Contains("no saved progress", StringComparison.Ordinal));
        // The folder comes first: without execute permission on it, an ordinary user cannot reach
        // the file to change its mode.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(path));
        // The progress file is the sole entry, so nothing was moved aside, copied or left over
        // from an attempted save.
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder.Path));
        using var reopened = ProgressStore.Open(_folder.Path, new Log());
        Assert.Equal(5, reopened.GetInt("Coins"));
        Assert.Null(reopened.SaveProblem);
    }

    [Fact]
    public void A_read_only_file_loads_and_says_that_saves_fail()
    {
        var path = _folder.File(ProgressStore.FileName);
        using (var first = ProgressStore.Open(_folder.Path, new Log()))
        {
            first.SetInt("Coins", 5);
            first.Save();
        }
        var before = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead);

        WithoutRootPowers.Run(() =>
        {
            using var store = ProgressStore.Open(_folder.Path, _log);
            Assert.Equal(5, store.GetInt("Coins"));
            // Reading works, so there is no problem to report yet; it shows up at the first save
            // that has something to write.
            Assert.Null(store.SaveProblem);
            store.SetInt("Coins", 7);

            Assert.False(store.Save());
            Assert.StartsWith($"cannot save {path}: ", store.SaveProblem);
            Assert.Contains("readonly", store.SaveProblem);
        });

        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Theory]
    // Passing troubles leave the file alone; only a file that is itself bad is moved aside.
    [InlineData(SQLitePCL.raw.SQLITE_IOERR, false)]
    [InlineData(SQLitePCL.raw.SQLITE_CANTOPEN, false)]
    [InlineData(SQLitePCL.raw.SQLITE_BUSY, false)]
    [InlineData(SQLitePCL.raw.SQLITE_LOCKED, false)]
    [InlineData(SQLitePCL.raw.SQLITE_NOMEM, false)]
    [InlineData(SQLitePCL.raw.SQLITE_CORRUPT, true)]
    [InlineData(SQLitePCL.raw.SQLITE_NOTADB, true)]
    public void Only_a_bad_file_counts_as_damage(int sqliteError, bool damage)
    {
        Assert.Equal(damage, ProgressFile.IsDamage(new SqliteException("x", sqliteError)));
        // Errors that do not come from SQLite say nothing about the contents of the file, so they
        // must not count as damage.
        Assert.False(ProgressFile.IsDamage(new IOException("Input/output error")));
        Assert.False(ProgressFile.IsDamage(new UnauthorizedAccessException()));
    }

    [Fact]
    public void A_failing_save_names_the_problem_until_a_save_works()
    {
        var store = ProgressStore.Open(_folder.Path, _log);
        Assert.Null(store.SaveProblem);
        store.SetInt("Coins", 1);
        Directory.Delete(_folder.Path);

        Assert.False(store.Save());
        Assert.StartsWith($"cannot save {store.FilePath}: ", store.SaveProblem);

        Directory.CreateDirectory(_folder.Path);
        Assert.True(store.Save());
        // A successful save clears the message, so a non-null SaveProblem describes a trouble that
        // still stands.
        Assert.Null(store.SaveProblem);
        store.Dispose();
    }

    [Fact]
    public void A_save_that_keeps_failing_is_written_once_and_then_counted()
    {
        var written = new List<LogLine>();
        var now = 0.0;
        // The log reads its time from the same variable that is passed to Tick, so its folding of
        // repeats follows the simulated thirty seconds.
        var log = new Log(() => now);
        log.AddSink(written.Add);
        var store = ProgressStore.Open(_folder.Path, log);
        Directory.Delete(_folder.Path);

        for (var frame = 0; frame <= 60 * 30; frame++)
        {
            now = frame / 60.0;
            // The game keeps writing while the disk is gone, more keys as it goes.
            store.SetInt($"Lap{frame / 60}", frame);
            store.Tick(now);
        }
        // Flushed before the lines are read, so that repeats the log is still holding back are
        // counted too.
        log.Flush();

        var errors = written.Where(l => l.Channel == LogChannel.Error).Select(l => l.Text).ToList();
        // Attempts come at 2, 4 and so on up to 30 seconds, which makes 15 failures: one written
        // out and 14 repeats. The counts are running totals, so the 10 is contained in the 14. The
        // growing number of pending keys must not stop the errors from being treated as repeats.
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("progress: could not save", errors[0]);
        Assert.StartsWith("… repeated 10 times: progress: could not save", errors[1]);
        Assert.StartsWith("… repeated 14 times: progress: could not save", errors[2]);
        // Put back before Dispose, whose final save needs the folder.
        Directory.CreateDirectory(_folder.Path);
        store.Dispose();
    }
}
