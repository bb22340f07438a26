/*
 * Checks that AtomicFile replaces a regular file or makes a new one, refuses anything else at the
 * path, and later clears away temporary files that unfinished writes left. Each test works in
 * temporary folders; a second folder stands for places outside the game's own, so that a write or
 * a removal that followed a link would show there. The last test reaches the clean-up through a
 * host's start instead of calling it directly.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services;

namespace Curbside.Platform.Tests.Services;

public sealed class AtomicFileTests
{
    public static TheoryData<string> RefusedTargets => ["link to a file outside", "link to nowhere", "named pipe", "folder"];

    [Theory]
    [MemberData(nameof(RefusedTargets))]
    public void OnlyARegularFileOrANewOne_IsWritten_AndWhatIsInItsPlaceIsLeftAlone(string kind)
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var path = folder.File("settings.json");
        var target = outside.File("player's own file.txt");
        switch (kind)
        {
            case "link to a file outside":
                OddFiles.LinkToAFileOutside(path, target, "the player's words");
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, target);
                break;
            case "named pipe":
                OddFiles.MakePipe(path);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
        // Taken before the write, so that the same check afterwards shows the refused entry was
        // neither replaced nor removed.
        var kindBefore = FileKinds.Of(path);

        var refused = Assert.Throws<IOException>(() => AtomicFile.Write(path, "{}"));

        Assert.Contains(path, refused.Message);
        Assert.Equal(kindBefore, FileKinds.Of(path));
        // Writing through the link to nowhere would create its target in the outside folder, so in
        // every case but the first that folder must still be empty.
        Assert.Equal(kind == "link to a file outside" ? ["the player's words"] : [], Directory.GetFiles(outside.Path).Select(File.ReadAllText));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp-*"));
    }

    [Fact]
    public void ARegularFile_IsReplaced_AndANewOneMade()
    {
        using var folder = new TempFolder();
        AtomicFile.Write(folder.File("a.json"), "new");
        File.WriteAllText(folder.File("b.json"), "old");
        AtomicFile.Write(folder.File("b.json"), "newer");

        Assert.Equal("new", File.ReadAllText(folder.File("a.json")));
        Assert.Equal("newer", File.ReadAllText(folder.File("b.json")));
        Assert.Equal(FileKind.Regular, FileKinds.Of(folder.File("b.json")));
    }

    [Fact]
    public void TheLeftOversOfUnfinishedWrites_AreRemoved_ButNotAFreshOne_NorAnythingElse()
    {
        using var folder = new TempFolder();
        var now = new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // One second past the age limit, measured from the same fixed time that is handed to the
        // clean-up, so the real clock plays no part.
        var stale = Make(folder, $"settings.json.tmp-{Guid.NewGuid():N}", now - AtomicFile.LeftoverAge - TimeSpan.FromSeconds(1));
        var fresh = Make(folder, $"daily-rewards.json.tmp-{Guid.NewGuid():N}", now - TimeSpan.FromSeconds(5));
        // A year old, but its ending is not a generated id: age alone must not get a file removed.
        var notOurs = Make(folder, "notes.tmp-mine", now.AddYears(-1));
        using var outside = new TempFolder();
        // The link's own name fits the pattern of a left-over, yet the count of 1 below leaves it
        // out and its target must survive.
        var linked = folder.File($"ghost.json.tmp-{Guid.NewGuid():N}");
        OddFiles.LinkToAFileOutside(linked, outside.File("kept.txt"), "kept");
        var log = new Log();

        Assert.Equal(1, AtomicFile.RemoveLeftovers(folder.Path, now, log));

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        Assert.True(File.Exists(notOurs));
        Assert.Equal("kept", File.ReadAllText(outside.File("kept.txt")));
        Assert.Contains("Removed 1 left-over", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void AStartOfTheGame_ClearsTheLeftOvers_InItsFolders()
    {
        using var folder = new TempFolder();
        // Dated by the real clock, because the host is given no time of its own, and written
        // before the host is built, whose construction does the clearing.
        var stale = Make(folder, $"progress-side.json.tmp-{Guid.NewGuid():N}", DateTime.UtcNow.AddDays(-1));

        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });

        Assert.False(File.Exists(stale));
    }

    private static string Make(TempFolder folder, string name, DateTime written)
    {
        var path = folder.File(name);
        File.WriteAllText(path, "half a fi");
        // Set after the content, since writing would stamp the file with the present time.
        File.SetLastWriteTimeUtc(path, written);
        return path;
    }
}
