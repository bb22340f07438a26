/*
 * Checks the side file that keeps proofs and best stars for players' levels, and how it behaves
 * when it is damaged or cannot be read. Each test works on a temporary data folder and starts a
 * headless host on it; starting a second host on the same folder stands for the next run of the
 * game. A record is found by file name and content hash together, so PlayerLevelFolder.Read is
 * called again whenever the file may have changed. Failures show up as a single log line or as an
 * on-screen problem, and the checks cover both the message and the file on disk.
 */
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Tests.PlayerLevels;

/// <summary>The proof and best stars of the players' levels: in their own side file, read back by the next run, and only for the content they were earned on.</summary>
public class PlayerLevelRecordsTests
{
    private static readonly LevelProof s_proven = new(true, "proven: parked in 23.4 s, 3 stars, hatchback", [], null);

    [Fact]
    public void AProofAndStars_AreReadBackByTheNextRun_AndAnEditOfTheFileShowsNeither()
    {
        using var data = new TempFolder();
        var path = PlayerLevelFixture.Drop(data.Path, "mine.json", PlayerLevelFixture.InstalledLevel());
        // The first host is disposed before the second starts, so whatever the second knows must
        // have come from disk.
        using (var first = Run(data.Path))
        {
            PlayerLevelRecords.RecordProof(first.Engine, "mine.json", s_proven);
            var file = PlayerLevelFolder.Read(path);
            var records = PlayerLevelRecords.Of(first.Engine);
            records.KeepStars(file.FileName, file.Hash!, 2);
            // A worse result after a better one: the record read back must still say 2.
            records.KeepStars(file.FileName, file.Hash!, 1);
        }

        using (var next = Run(data.Path))
        {
            var record = PlayerLevelRecords.Of(next.Engine).For(PlayerLevelFolder.Read(path));
            Assert.Equal(new PlayerLevelRecord(PlayerLevelFolder.Read(path).Hash!, s_proven.Line, true, 2), record);

            // The added comment leaves the level readable but changes its hash, so the old record
            // no longer applies.
            File.AppendAllText(path, "\n// moved a cone\n");
            Assert.Null(PlayerLevelRecords.Of(next.Engine).For(PlayerLevelFolder.Read(path)));
            // A proof of the edited level starts its record afresh: no stars carried over.
            PlayerLevelRecords.RecordProof(next.Engine, path, s_proven with { Proven = false, Line = "not proven: no way into the bay found" });
            // Zero rather than the earlier 2, since the new proof was recorded for different
            // content.
            Assert.Equal(0, PlayerLevelRecords.Of(next.Engine).For(PlayerLevelFolder.Read(path))!.Stars);
        }
    }

    [Fact]
    public void AProofOfAFileThatDoesNotRead_IsNotKept_WithOneLine()
    {
        using var data = new TempFolder();
        using var run = Run(data.Path);

        // No such file was dropped, so there is no content hash to tie the proof to.
        PlayerLevelRecords.RecordProof(run.Engine, "missing.json", s_proven);

        var line = Assert.Single(run.Logs, l => l.Channel == LogChannel.Error);
        Assert.Equal("The proof of missing.json is not kept: missing.json: cannot be read: there is no such file", line.Text);
        Assert.False(File.Exists(PlayerLevelRecordsFile.PathIn(data.Path)));
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [Fact]
    public void ARecordsFileThePlayerMayNotRead_IsNeverWrittenOver_AndSaidOnScreen()
    {
        using var data = new TempFolder();
        var path = PlayerLevelFixture.Drop(data.Path, "mine.json", PlayerLevelFixture.InstalledLevel());
        var records = PlayerLevelRecordsFile.PathIn(data.Path);
        const string Kept = "{\"version\":1,\"levels\":{}}";
        File.WriteAllText(records, Kept);
        // Taken away before the host starts, so the records cannot have been read earlier.
        File.SetUnixFileMode(records, UnixFileMode.None);
        using var run = Run(data.Path);
        var file = PlayerLevelFolder.Read(path);

        // Root would get past the mode bits, so the attempt is made without those powers.
        WithoutRootPowers.Run(() => PlayerLevelRecords.Of(run.Engine).KeepStars(file.FileName, file.Hash!, 3));

        // The stars still count for this run, in memory, although they could not be stored.
        Assert.Equal(3, PlayerLevelRecords.Of(run.Engine).BestStars(file.FileName, file.Hash!));
        Assert.StartsWith("the records of your levels: cannot read ", Assert.Single(UntouchedFiles.Of(run.Engine).Problems));
        // Gives the rights back so that the test itself can compare the content.
        File.SetUnixFileMode(records, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(Kept, File.ReadAllText(records));
    }

    /// <summary>
    /// Each row is a damaged side file and a part of the message it must cause. A missing star
    /// count is refused just like 4, and the row with "../a.json" shows that a key must be a plain
    /// file name.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "not json", "" },
        { "{\"levels\":{}}", "no version number" },
        { "{\"version\":2,\"levels\":{}}", "version 2" },
        { "{\"version\":1}", "levels is not an object" },
        { "{\"version\":1,\"levels\":{\"a.json\":{\"hash\":\"abc\",\"stars\":1}}}", "levels.a.json.hash is not a fingerprint" },
        { $"{{\"version\":1,\"levels\":{{\"a.json\":{{\"hash\":\"{Hash}\",\"stars\":4}}}}}}", "stars are 0 to 3" },
        { $"{{\"version\":1,\"levels\":{{\"a.json\":{{\"hash\":\"{Hash}\"}}}}}}", "stars are 0 to 3" },
        { $"{{\"version\":1,\"levels\":{{\"a.json\":{{\"hash\":\"{Hash}\",\"stars\":1,\"proof\":7}}}}}}", "levels.a.json.proof is not text" },
        { $"{{\"version\":1,\"levels\":{{\"a.json\":{{\"hash\":\"{Hash}\",\"stars\":1,\"proven\":\"yes\"}}}}}}", "proven is not true or false" },
        { $"{{\"version\":1,\"levels\":{{\"../a.json\":{{\"hash\":\"{Hash}\",\"stars\":1}}}}}}", "is not a file name" },
        { "{\"version\":1,\"levels\":{},\"levels\":{}}", "Duplicate property 'levels'" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedSideFile_IsSetAside_TheRecordsStartAfresh_AndTheNextRecordWritesAGoodOne(string text, string reason)
    {
        using var data = new TempFolder();
        var path = PlayerLevelFixture.Drop(data.Path, "mine.json", PlayerLevelFixture.InstalledLevel());
        File.WriteAllText(PlayerLevelRecordsFile.PathIn(data.Path), text);
        using var run = Run(data.Path);

        // Asking for a record makes the side file be read, which is when the damage is found and
        // logged.
        Assert.Null(PlayerLevelRecords.Of(run.Engine).For(PlayerLevelFolder.Read(path)));

        var line = Assert.Single(run.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{PlayerLevelRecordsFile.FileName}: ", line.Text);
        Assert.Contains(reason, line.Text);
        Assert.EndsWith("the records of your levels start afresh.", line.Text);
        PlayerLevelRecords.RecordProof(run.Engine, "mine.json", s_proven);
        Assert.Equal(s_proven.Line, PlayerLevelRecordsFile.Read(PlayerLevelRecordsFile.PathIn(data.Path), new Log()).Value!["mine.json"].Proof);
        // Two entries with this name: the damaged file that was set aside and the good one just
        // written.
        Assert.Equal(2, FileDamage.EntriesNamed(data.Path, PlayerLevelRecordsFile.FileName).Length);
    }

    /// <summary>
    /// 64 hex digits, so the hash check passes and each row using it fails for the reason it names.
    /// </summary>
    private const string Hash = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";

    /// <summary>
    /// Starts a host on the given folder without clearing it; the caller disposes of the host.
    /// </summary>
    private static HeadlessHost Run(string data) => new(new HostOptions { DataDirectory = data });
}
