/*
 * Checks when changes move from memory to disk: on Save, on a Tick once the first unsaved change
 * has waited AutoSaveDelaySeconds, and on Dispose. Time comes solely from the numbers passed to
 * Tick, so no test has to sleep. What is on disk is read through a second store opened on the same
 * folder.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Platform.Tests.Store;

public sealed class ProgressStoreSaveTimingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Nothing_reaches_the_disk_until_Save()
    {
        using var store = ProgressStore.Open(_folder.Path, _log);
        store.SetInt("Coins", 10);

        Assert.False(File.Exists(store.FilePath));
        Assert.True(store.IsDirty);

        Assert.True(store.Save());
        store.SetInt("Coins", 11);

        Assert.True(store.IsDirty);
        Assert.Equal(10, SavedInt("Coins"));
    }

    [Fact]
    public void Tick_saves_once_the_first_change_has_waited_the_delay()
    {
        using var store = ProgressStore.Open(_folder.Path, _log);
        // Dates the change below to 100, so with the default delay of two seconds 101.9 is too
        // early and 102 is due.
        store.Tick(100);
        store.SetInt("Coins", 10);

        store.Tick(101);
        store.Tick(101.9);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(store.FilePath));

        store.Tick(102);
        Assert.False(store.IsDirty);
        Assert.Equal(10, SavedInt("Coins"));
    }

    [Fact]
    public void A_steady_stream_of_writes_cannot_put_the_save_off()
    {
        using var store = ProgressStore.Open(_folder.Path, _log);
        store.AutoSaveDelaySeconds = 1;
        var saved = false;
        // The wait runs from the first write at 0, so the save comes at frame 10 (1.0 s) with the
        // value 10 set just before that tick. If each write restarted the wait, the loop would end
        // at frame 20 with no file.
        for (var frame = 0; frame <= 20 && !saved; frame++)
        {
            store.SetInt("Distance", frame);
            store.Tick(frame * 0.1);
            saved = File.Exists(store.FilePath);
        }

        Assert.True(saved);
        Assert.Equal(10, SavedInt("Distance"));
    }

    [Fact]
    public void Dispose_saves_what_is_left()
    {
        var store = ProgressStore.Open(_folder.Path, _log);
        store.SetString("Car", "red");
        store.Dispose();

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal("red", reopened.GetString("Car"));
    }

    /// <summary>
    /// Opens a separate store, so it sees what was saved and not what the store under test holds in
    /// memory. A result of -1 means the key is not on disk, and the new Log keeps the reader's
    /// lines out of _log.
    /// </summary>
    private int SavedInt(string key)
    {
        using var reader = ProgressStore.Open(_folder.Path, new Log());
        return reader.GetInt(key, -1);
    }
}
