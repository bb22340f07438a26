/*
 * Tests what the progress store does when its database file cannot be used as it stands.
 * MakeBadFile puts a chosen kind of bad file at the store's path, and opening the store should
 * move it aside, log one error and start empty. Other tests cover files that must stay in place:
 * an empty one, one that cannot be moved, one with some unreadable rows and one locked by another
 * connection. Tests share a log across openings to count errors, and dispose a store before
 * reopening its folder.
 */
using System.Text.RegularExpressions;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Curbside.Platform.Tests.Store;

public sealed partial class ProgressStoreBadFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();
    private readonly Log _log = new();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// These names select the branch in MakeBadFile. Both "truncated" kinds are handled by its
    /// default branch, so a new name without a case of its own would silently produce a database
    /// cut in half.
    /// </summary>
    public static TheoryData<string> BadFiles =>
        ["garbage", "truncated to the header", "truncated mid-table", "folder", "another program's database", "named pipe", "link to a file outside"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_and_the_run_starts_from_defaults(string kind)
    {
        var path = _folder.File(ProgressStore.FileName);
        var original = MakeBadFile(kind, path);

        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            var error = Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
            Assert.Contains(path, error.Text);
            // The truncated and linked databases were written with 99 coins, so 0 and a missing
            // key show that nothing was taken from them.
            Assert.Equal(0, store.GetInt("Coins"));
            Assert.False(store.HasKey("Coins"));

            var aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "progress.db.corrupt-*"));
            Assert.Matches(AsideName(), Path.GetFileName(aside));
            Assert.Contains(aside, error.Text);
            // A folder or a pipe has no bytes to compare, so MakeBadFile returns null for them.
            if (original is not null)
                Assert.Equal(original, File.ReadAllBytes(aside));

            store.SetInt("Coins", 5);
            Assert.True(store.Save());
        }

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(5, reopened.GetInt("Coins"));
        // The log is shared with the first opening, so a count still at one means that the
        // replacement file opened cleanly.
        Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
        // Only the link kind puts a file in this folder. Its bytes must be unchanged although 5
        // coins were saved, which proves that the link itself was moved and its target never
        // written.
        foreach (var file in Directory.GetFiles(_outside.Path))
            Assert.Equal(original, File.ReadAllBytes(file));
    }

    [Fact]
    public void The_error_line_says_what_was_wrong()
    {
        File.WriteAllText(_folder.File(ProgressStore.FileName), "this is not a database, just some text that is long enough");

        using var store = ProgressStore.Open(_folder.Path, _log);

        Assert.True(_log.Contains("not a database", LogChannel.Error));
    }

    [Fact]
    public void An_empty_file_is_a_new_database_not_a_corrupt_one()
    {
        // SQLite treats a file of zero length as an empty database, so this must not be set aside.
        File.WriteAllBytes(_folder.File(ProgressStore.FileName), []);

        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.SetString("Car", "blue");
            Assert.True(store.Save());
        }

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal("blue", reopened.GetString("Car"));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.corrupt-*"));
        Assert.DoesNotContain(_log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void When_the_bad_file_cannot_be_moved_the_run_keeps_progress_in_memory_and_leaves_it_alone()
    {
        var path = _folder.File(ProgressStore.FileName);
        var garbage = Garbage();
        File.WriteAllBytes(path, garbage);
        // A fixed time makes the aside name predictable: 06:07:08 and 9 milliseconds becomes
        // 060708009 after the T.
        var now = new DateTime(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // Something already holds the aside name, so the move fails.
        Directory.CreateDirectory(Path.Combine(path + ".corrupt-20310405T060708009Z", "taken"));

        using (var store = ProgressStore.Open(_folder.Path, _log, () => now))
        {
            store.SetInt("Coins", 5);
            Assert.Equal(5, store.GetInt("Coins"));
            Assert.False(store.Save());
            // Neither the refused save nor these ticks may log a second error or touch the bad
            // file, as the checks after disposal confirm.
            store.Tick(0);
            store.Tick(100);
        }

        var error = Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
        Assert.Contains(path, error.Text);
        Assert.Contains("memory", error.Text);
        Assert.Equal(garbage, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_foreign_table_loads_what_it_can_and_still_takes_saves()
    {
        var path = _folder.File(ProgressStore.FileName);
        // With pooling off, disposing the connection really closes the file, so no handle is left
        // when the store opens it.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value columns have no declared type, so SQLite keeps 1.5 as a real and x'0102'
            // as a blob. Five rows are unusable: a fraction, a number above the int limit of
            // 2147483647, a null, a blob where text belongs, and the unknown kind 7.
            command.CommandText =
                "CREATE TABLE entries (key TEXT, kind INTEGER, int_value, text_value);" +
                "INSERT INTO entries VALUES ('Real', 0, 1.5, NULL);" +
                "INSERT INTO entries VALUES ('TooBig', 0, 5000000000, NULL);" +
                "INSERT INTO entries VALUES ('NullInt', 0, NULL, NULL);" +
                "INSERT INTO entries VALUES ('Blob', 1, NULL, x'0102');" +
                "INSERT INTO entries VALUES ('OddKind', 7, 3, 'x');" +
                "INSERT INTO entries VALUES ('Good', 0, 12, NULL);" +
                "INSERT INTO entries VALUES ('Words', 1, NULL, 'hi');";
            command.ExecuteNonQuery();
        }

        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            Assert.Equal(12, store.GetInt("Good"));
            Assert.Equal("hi", store.GetString("Words"));
            foreach (var key in new[] { "Real", "TooBig", "NullInt", "Blob", "OddKind" })
            {
                // Getting the caller's default of -1 back shows that the key is absent, not stored
                // as zero.
                Assert.Equal(-1, store.GetInt(key, -1));
                Assert.Equal("", store.GetString(key));
            }

            // The rejected rows are counted in a single line, and the file stays in place because
            // the others could be read.
            Assert.Contains("5 entries", Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error).Text);
            Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.corrupt-*"));
            store.SetInt("Good", 13);
            // This key already has a rejected row in a table without a unique constraint, so the
            // reopened store must find the new 2 and not the old 1.5.
            store.SetInt("Real", 2);
            Assert.True(store.Save());
        }

        using var reopened = ProgressStore.Open(_folder.Path, new Log());
        Assert.Equal(13, reopened.GetInt("Good"));
        Assert.Equal(2, reopened.GetInt("Real"));
    }

    [Fact]
    public void A_file_locked_by_another_session_is_left_untouched()
    {
        var path = _folder.File(ProgressStore.FileName);
        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.SetInt("Coins", 5);
            store.Save();
        }

        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var lockIt = other.CreateCommand())
        {
            // An exclusive transaction keeps other connections from reading or writing the
            // database until it ends.
            lockIt.CommandText = "BEGIN EXCLUSIVE";
            lockIt.ExecuteNonQuery();
        }

        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            Assert.Equal(0, store.GetInt("Coins"));
            // A locked file is not a damaged one, so the store starts empty and refuses to save
            // instead of moving the file aside.
            Assert.False(store.Save());
        }

        Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.corrupt-*"));
        // Closing the connection ends its transaction and frees the lock, after which the 5 coins
        // saved earlier can be read.
        other.Close();
        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(5, reopened.GetInt("Coins"));
    }

    /// <summary>Makes the bad file; returns its bytes when it is a file, to check the move kept them.</summary>
    private byte[]? MakeBadFile(string kind, string path)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage());
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return null;
            case "named pipe":
                OddFiles.MakePipe(path);
                return null;
            case "another program's database":
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ana', 12)";
                    command.ExecuteNonQuery();
                }
                break;
            case "link to a file outside":
                // The linked database is a valid one, so it is the link that gets it refused, not
                // the content.
                WriteRealDatabase();
                var outside = _outside.File("player's own.db");
                File.Move(path, outside);
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                WriteRealDatabase();
                var bytes = File.ReadAllBytes(path);
                // An SQLite header is 100 bytes long, so the first kind keeps the header and
                // nothing after it. The other keeps half the file, which ends inside the table.
                var keep = kind == "truncated to the header" ? 100 : bytes.Length / 2;
                File.WriteAllBytes(path, bytes[..keep]);
                break;
        }

        // For a link this reads through to the target, giving the bytes that the outside file must
        // still have at the end.
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Opens the store with a log of its own, so that preparing the file adds nothing to the log
    /// whose errors are counted.
    /// </summary>
    private void WriteRealDatabase()
    {
        // Enough rows for the table to span many pages, so half the file cuts through it.
        using var store = ProgressStore.Open(_folder.Path, new Log());
        for (var i = 0; i < 2000; i++)
            store.SetString($"Ghost{i}", new string('x', 40));
        store.SetInt("Coins", 99);
        store.Save();
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Eight digits of date, a T, then nine digits of time down to milliseconds, as in
    /// 20310405T060708009Z.
    /// </summary>
    [GeneratedRegex(@"^progress\.db\.corrupt-\d{8}T\d{9}Z$")]
    private static partial Regex AsideName();
}
