/*
 * Checks what a ProgressStore does when it cannot write: Save returns false, an error is logged,
 * the values in memory stay readable and the changes stay pending. Failures are real ones, made by
 * removing the folder, blocking SQLite's journal or filling a small tmpfs. Each test then clears
 * the obstacle and reopens the store to see that the pending changes reached the disk. The stores
 * under test log to the shared _log, so the error counts cover the reopened store as well.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Platform.Tests.Store;

public sealed class ProgressStoreFailedSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_into_a_vanished_folder_fails_softly_and_succeeds_once_the_folder_is_back(bool fileInItsPlace)
    {
        var store = ProgressStore.Open(_folder.Path, _log);
        // Saved first so that this key is on disk and no longer pending when the folder goes;
        // "Pending" is set after the save and is the one change outstanding.
        store.SetInt("Saved", 1);
        Assert.True(store.Save());
        store.SetInt("Pending", 2);

        Directory.Delete(_folder.Path, recursive: true);
        if (fileInItsPlace)
            File.WriteAllText(_folder.Path, "not a folder");

        Assert.False(store.Save());
        var error = Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
        Assert.Contains(store.FilePath, error.Text);
        Assert.Contains("unable to open", error.Text);
        // A failed save must not mark the changes as written: the store stays dirty, and both the
        // saved and the pending value can still be read.
        Assert.True(store.IsDirty);
        Assert.Equal(1, store.GetInt("Saved"));
        Assert.Equal(2, store.GetInt("Pending"));

        // The file has to go first, because CreateDirectory throws when a file already has that
        // name.
        if (fileInItsPlace)
            File.Delete(_folder.Path);
        Directory.CreateDirectory(_folder.Path);

        Assert.True(store.Save());
        Assert.False(store.IsDirty);
        store.Dispose();

        // The old file went with the folder, so the retry wrote the whole table, not just "Pending".
        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(1, reopened.GetInt("Saved"));
        Assert.Equal(2, reopened.GetInt("Pending"));
        Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void A_failed_save_leaves_the_file_on_disk_as_it_was()
    {
        var path = _folder.File(ProgressStore.FileName);
        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.SetInt("Coins", 1);
            store.SetString("Car", "red");
            store.Save();
            var before = File.ReadAllBytes(path);

            // SQLite cannot create its rollback journal, so the write fails before touching the file.
            Directory.CreateDirectory(path + "-journal");
            // One changed value and one deleted key are pending together, so the failure must lose
            // neither kind of change.
            store.SetInt("Coins", 2);
            store.DeleteKey("Car");

            Assert.False(store.Save());
            Assert.Equal(before, File.ReadAllBytes(path));
            Assert.Equal(2, store.GetInt("Coins"));
            Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error);
            // Removed while the store is still open: leaving the using block disposes the store,
            // which saves what is left, and the reopened store below checks that save.
            Directory.Delete(path + "-journal");
        }

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(2, reopened.GetInt("Coins"));
        Assert.False(reopened.HasKey("Car"));
    }

    [Fact]
    public void After_a_failed_save_Tick_waits_the_delay_before_trying_again()
    {
        var store = ProgressStore.Open(_folder.Path, _log);
        // Gives the store a time before the first change, so the wait for that change counts from
        // 0.
        store.Tick(0);
        store.SetInt("Coins", 1);
        // Works without the recursive flag because nothing has been saved yet and the folder is
        // empty.
        Directory.Delete(_folder.Path);

        var attemptsAt = new List<double>();
        // Frames 0 to 28 cover 0 to 7 seconds in steps of 0.25, which doubles hold exactly. A tick
        // that adds to the log is taken as a save attempt, since each failure logs an error.
        for (var frame = 0; frame <= 28; frame++)
        {
            var before = _log.Lines.Count;
            store.Tick(frame * 0.25);
            if (_log.Lines.Count > before)
                attemptsAt.Add(frame * 0.25);
        }

        // The change at 0 is first tried at 2, and each failure starts a new two-second wait.
        // Without that wait, the ticks at 2.25, 2.5 and so on would each try again and log.
        Assert.Equal([2.0, 4.0, 6.0], attemptsAt);
        Assert.Equal(3, _log.Lines.Count(l => l.Channel == LogChannel.Error));

        Directory.CreateDirectory(_folder.Path);
        // Two seconds after the failure at 6, so the next attempt is due and finds the folder
        // back.
        store.Tick(8);
        Assert.False(store.IsDirty);
        store.Dispose();
    }

    [RootTmpfsFact]
    public void A_full_disk_fails_the_save_and_leaves_the_old_file_intact()
    {
        // Declared before the stores so that it is disposed after them; the tmpfs is then
        // unmounted once they have let go of their files.
        using var disk = SmallDisk.Mount(Path.Combine(_folder.Path, "disk"), "64k");
        var path = Path.Combine(disk.Path, ProgressStore.FileName);
        byte[] before;
        using (var store = ProgressStore.Open(disk.Path, _log))
        {
            store.SetInt("Coins", 1);
            Assert.True(store.Save());
            before = File.ReadAllBytes(path);

            // 256 * 1024 characters take at least 256 KB, four times what the 64k disk holds.
            // Coins changes in the same save, so the byte comparison also shows that no part of a
            // failed save stays in the file.
            store.SetString("Huge", new string('x', 256 * 1024));
            store.SetInt("Coins", 2);

            Assert.False(store.Save());
            Assert.Contains("full", Assert.Single(_log.Lines, l => l.Channel == LogChannel.Error).Text);
            Assert.Equal(before, File.ReadAllBytes(path));
            Assert.Equal(2, store.GetInt("Coins"));

            // Room again: the same changes go through.
            store.SetString("Huge", "small");
            Assert.True(store.Save());
        }

        using var reopened = ProgressStore.Open(disk.Path, _log);
        Assert.Equal(2, reopened.GetInt("Coins"));
        Assert.Equal("small", reopened.GetString("Huge"));
    }
}
