/*
 * Puts odd and ordinary entries into a levels/ folder on the real file system and checks what
 * PlayerLevelFolder.List and Delete make of them. Each test builds its own temporary data folder,
 * fills it, lists it, then compares the returned files and the folder-wide problem. An entry that
 * cannot be played is still listed, with an error in place of a level, while a folder that is
 * itself a link yields a problem and no files. Put creates the entry that a theory row names.
 */
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.PlayerLevels;

/// <summary>What the data folder's levels/ lists: every *.json in it, a bad one with the level reader's error line and never playable.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class PlayerLevelFolderTests
{
    /// <summary>What is put at "x.json" in levels/, and the error it is listed with (null: it plays).</summary>
    public static TheoryData<string, string?, bool> Entries() => new()
    {
        { "a copy of an installed level", null, true },
        { "broken JSON", "x.json: not valid JSON at line 1", true },
        { "a level with a misspelt field", "x.json: goal.stopp: unknown field", true },
        { FileDamage.Oversized, "x.json: larger than the 256 KiB", true },
        { FileDamage.Folder, "x.json: a folder, not a file", false },
        { FileDamage.Pipe, "x.json: a named pipe, not a file", false },
        { FileDamage.EndlessDevice, "x.json: a device, not a file", true },
        { "a link to nothing", "x.json: cannot be read: there is no such file", true },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AnEntry_IsListed_WithTheReadersErrorLine_AndOnlyAGoodOneIsPlayable(string entry, string? error, bool deletable)
    {
        using var data = new TempFolder();
        var folder = Directory.CreateDirectory(PlayerLevelFolder.In(data.Path)).FullName;
        var path = Path.Combine(folder, "x.json");
        Put(path, entry);

        // Opening a named pipe with no writer, or reading an endless device, can block for good,
        // so the listing runs under a guard that turns a hang into a failure.
        var (files, problem) = FileDamage.WithoutHanging(() => PlayerLevelFolder.List(folder));

        Assert.Null(problem);
        var file = Assert.Single(files);
        Assert.Equal("x.json", file.FileName);
        Assert.Equal(error is null, file.Playable);
        // Deletable is independent of Playable: an oversized file or a dead link can be removed,
        // while a folder or a pipe is left alone.
        Assert.Equal(deletable, file.Deletable);
        if (error is null)
        {
            Assert.Null(file.Error);
            // A playable file is titled by the level's own name, not by its file name.
            Assert.Equal(ParkingLevels.Load(1, new Log()).Name, file.Title);
            // 64 characters is the length of a 256-bit digest written in hex.
            Assert.Equal(64, file.Hash!.Length);
        }
        else
        {
            Assert.StartsWith(error, file.Error);
            Assert.Null(file.Level);
        }
    }

    [Fact]
    public void AFileThePlayerMayNotRead_IsListedAsUnreadable()
    {
        using var data = new TempFolder();
        var folder = Directory.CreateDirectory(PlayerLevelFolder.In(data.Path)).FullName;
        var path = Path.Combine(folder, "mine.json");
        File.WriteAllText(path, PlayerLevelFixture.InstalledLevel());
        File.SetUnixFileMode(path, UnixFileMode.None);
        PlayerLevelFile? file = null;

        // Root reads a file whatever its mode bits say, so without dropping those powers the
        // listing would succeed and the test would fail when run as root.
        WithoutRootPowers.Run(() => file = Assert.Single(PlayerLevelFolder.List(folder).Files));

        Assert.Equal("mine.json: cannot be read: permission denied", file!.Error);
        Assert.False(file.Playable);
    }

    [Fact]
    public void OnlyLevelFiles_AreListed_InNameOrder_OddNamesShownPrintable()
    {
        using var data = new TempFolder();
        var folder = Directory.CreateDirectory(PlayerLevelFolder.In(data.Path)).FullName;
        // The names are written out of order, and the lone brace makes each file unreadable as a
        // level, so its title has to come from the file name.
        foreach (var name in new[] { "b.json", "A.JSON", "line\nbreak.json", "  spaced  .json", "ünïcode.json" })
            File.WriteAllText(Path.Combine(folder, name), "{");
        // Not levels: an editor's unfinished write, notes, a file with no name before its extension is still one.
        File.WriteAllText(Path.Combine(folder, "b.json.tmp-0123456789abcdef0123456789abcdef"), PlayerLevelFixture.InstalledLevel());
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "hello");

        var files = PlayerLevelFolder.List(folder).Files;

        // FileName keeps the exact name, line break and spaces included, because it must still
        // find the file; Title and Error carry the printable form.
        Assert.Equal(["  spaced  .json", "A.JSON", "b.json", "line\nbreak.json", "ünïcode.json"], files.Select(f => f.FileName));
        Assert.Equal("line?break.json", files[3].Title);
        Assert.StartsWith("line?break.json: not valid JSON", files[3].Error);
    }

    [Fact]
    public void NoFolder_ListsNothing_AndALinkInTheFoldersPlace_IsNotFollowed()
    {
        using var data = new TempFolder();
        var folder = PlayerLevelFolder.In(data.Path);
        // A folder that does not exist yet is the normal state of a new player, so it gives no
        // files and no problem.
        Assert.Equal((0, null), (PlayerLevelFolder.List(folder).Files.Count, PlayerLevelFolder.List(folder).Problem));

        var elsewhere = Directory.CreateDirectory(data.File("elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "mine.json"), PlayerLevelFixture.InstalledLevel());
        // The link can be made because nothing has created levels/ in this test; its target holds
        // a good level, so an empty list proves the link was not followed.
        Directory.CreateSymbolicLink(folder, elsewhere);

        var (files, problem) = PlayerLevelFolder.List(folder);

        Assert.Empty(files);
        Assert.Equal("levels/ is a link; the game reads only a folder of its own there", problem);
    }

    [Fact]
    public void Delete_TakesAFileOrALinkItself_NeverWhatALinkPointsAt_NorAFolder()
    {
        using var data = new TempFolder();
        var folder = Directory.CreateDirectory(PlayerLevelFolder.In(data.Path)).FullName;
        File.WriteAllText(Path.Combine(folder, "own.json"), PlayerLevelFixture.InstalledLevel());
        var outside = data.File("outside.json");
        OddFiles.LinkToAFileOutside(Path.Combine(folder, "linked.json"), outside, PlayerLevelFixture.InstalledLevel());
        Directory.CreateDirectory(Path.Combine(folder, "folder.json"));
        File.WriteAllText(Path.Combine(folder, "folder.json", "inside.json"), "kept");
        var log = new Log();

        // ToList runs the deletions here, in listing order, before the checks below look at the
        // disk.
        var deleted = PlayerLevelFolder.List(folder).Files.Select(f => (f.FileName, PlayerLevelFolder.Delete(f, log))).ToList();

        Assert.Equal([("folder.json", false), ("linked.json", true), ("own.json", true)], deleted);
        // Deleting linked.json removed the link and left its target.
        Assert.True(File.Exists(outside));
        Assert.True(File.Exists(Path.Combine(folder, "folder.json", "inside.json")));
        Assert.Equal("folder.json: not a file of its own; it is left where it is.", Assert.Single(log.Lines, l => l.Channel == LogChannel.Error).Text);
    }

    /// <summary>
    /// Makes the entry a theory row names. The cases here need level text or a link; other names
    /// are passed on to FileDamage, which builds the damaged kinds.
    /// </summary>
    private static void Put(string path, string entry)
    {
        switch (entry)
        {
            case "a copy of an installed level":
                File.WriteAllText(path, PlayerLevelFixture.InstalledLevel());
                break;
            case "broken JSON":
                File.WriteAllText(path, "{ \"name\": ");
                break;
            case "a level with a misspelt field":
                // The quotes in the search text limit the change to whole "stop" strings, so the
                // JSON stays valid and the reader fails on the field name instead.
                File.WriteAllText(path, PlayerLevelFixture.InstalledLevel().Replace("\"stop\"", "\"stopp\"", StringComparison.Ordinal));
                break;
            case "a link to nothing":
                // The target is never created, so the link itself exists but opening it fails.
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            default:
                // The reader's own size limit is passed along, so the oversized entry follows that
                // limit if it changes.
                FileDamage.Put(path, entry, LevelFile.MaxFileBytes);
                break;
        }
    }
}
