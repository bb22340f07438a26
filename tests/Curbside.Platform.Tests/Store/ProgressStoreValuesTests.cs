/*
 * Checks that integers and texts written to a ProgressStore come back unchanged, both within one
 * session and after the store is saved, disposed and opened again on the same folder. The
 * round-trip tests write in an inner using block, so the first store is closed before the next one
 * reads, and what they assert can only come from disk. The other tests stay in one session to pin
 * down reads with a default and the dirty flag. The folder and the log are shared by the stores of
 * one test.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Platform.Tests.Store;

public sealed class ProgressStoreValuesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row also starts
    /// with an empty folder.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_reopen_exactly()
    {
        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.SetInt("Min", int.MinValue);
            store.SetInt("Max", int.MaxValue);
            store.SetInt("Zero", 0);
            store.SetString("Name", "Zoë 車 🚗");
            store.SetString("Empty", "");
            // A null text is stored as an entry: after the reopen the key exists and reads as "",
            // just like "Empty".
            store.SetString("Null", null);
            store.SetString("WithNul", "before\0after");
            // The key with a NUL in it and plain "Key" must stay two entries. If a key were cut at
            // the NUL, 4 and 3 would land on the same one.
            store.SetInt("Key\0Nul", 4);
            store.SetInt("Key", 3);
            // Keys differ by case: "Car0" and "car0" keep 1 and 2, and "CAR0", which was not
            // written, must not be found.
            store.SetInt("Car0", 1);
            store.SetInt("car0", 2);
            store.SetInt("Gone", 9);
            Assert.True(store.Save());
        }

        // "Gone" was saved by the first session, so this delete has to remove an entry already on
        // disk, not just one waiting to be written.
        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.DeleteKey("Gone");
            Assert.True(store.Save());
        }

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Max"));
        Assert.True(reopened.HasKey("Zero"));
        Assert.Equal("Zoë 車 🚗", reopened.GetString("Name"));
        Assert.True(reopened.HasKey("Empty"));
        Assert.Equal("", reopened.GetString("Empty"));
        Assert.True(reopened.HasKey("Null"));
        Assert.Equal("", reopened.GetString("Null"));
        Assert.Equal("before\0after", reopened.GetString("WithNul"));
        Assert.Equal(4, reopened.GetInt("Key\0Nul"));
        Assert.Equal(3, reopened.GetInt("Key"));
        Assert.Equal(1, reopened.GetInt("Car0"));
        Assert.Equal(2, reopened.GetInt("car0"));
        Assert.False(reopened.HasKey("CAR0"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.DoesNotContain(_log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(5000, 8)]
    [InlineData(5000, 0)]
    [InlineData(70_000, 69_999)]
    public void A_text_with_a_NUL_comes_back_whole_however_long(int length, int nulAt)
    {
        // The text grows to nulAt + 1 when length is shorter, so (0, 8) gives nine characters
        // ending in the NUL, while (5000, 8) has it near the start of a long text. The other
        // characters run through a to z, so a lost or shifted stretch shows.
        var text = string.Concat(Enumerable.Range(0, Math.Max(length, nulAt + 1)).Select(i => i == nulAt ? '\0' : (char)('a' + (i % 26))));
        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.SetString("playername", text);
            Assert.True(store.Save());
        }

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(text, reopened.GetString("playername"));
    }

    [Fact]
    public void Reads_of_the_other_type_or_a_missing_key_give_the_default()
    {
        using var store = ProgressStore.Open(_folder.Path, _log);
        store.SetString("Text", "7");
        store.SetInt("Number", 7);

        // No conversion takes place: the text "7" read as an integer gives the caller's default,
        // or 0 without one.
        Assert.Equal(0, store.GetInt("Text"));
        Assert.Equal(-1, store.GetInt("Text", -1));
        Assert.Equal("", store.GetString("Number"));
        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal(42, store.GetInt("Missing", 42));
        Assert.Equal(7, store.GetInt("Number", 42));
        Assert.Equal("", store.GetString("Missing"));
        Assert.False(store.HasKey("Missing"));
    }

    [Fact]
    public void Setting_the_other_type_replaces_the_entry_on_disk_too()
    {
        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            store.SetInt("Best", 5);
            store.SetString("Label", "old");
            // This save puts the old types on disk, so the second save has to replace saved
            // entries rather than pending ones.
            store.Save();
            store.SetString("Best", "lap");
            store.SetInt("Label", 3);
            store.Save();
        }

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal("lap", reopened.GetString("Best"));
        Assert.Equal(0, reopened.GetInt("Best"));
        Assert.Equal(3, reopened.GetInt("Label"));
        Assert.Equal("", reopened.GetString("Label"));
    }

    [Fact]
    public void Writing_the_value_a_key_already_holds_leaves_the_store_clean()
    {
        using var store = ProgressStore.Open(_folder.Path, _log);
        store.SetInt("Laps", 3);
        store.Save();

        // The save above left nothing pending, so a dirty store at the end could only come from
        // this repeated write or from deleting an absent key.
        store.SetInt("Laps", 3);
        store.DeleteKey("NeverThere");

        Assert.False(store.IsDirty);
    }
}
