/*
 * Checks that CappedFile reads only regular files up to a size limit and names the reason when it
 * does not. One theory puts each kind of entry at the same path and compares the kind of result,
 * the text and the problem; the other tests cover a file without read permission and a leading
 * byte order mark. Links are followed, so the outcome depends on what they lead to.
 */
using Curbside.Platform.Services.Files;

namespace Curbside.Platform.Tests.Services.Files;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CappedFileTests : IDisposable
{
    private const int Cap = 1024;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The third value is the exact problem text; where it is empty the problem is not checked.
    /// Names taken from FileDamage are built by its Put, the others by the switch in the test.
    /// </summary>
    public static TheoryData<string, FileReadKind, string> Entries => new()
    {
        { "nothing", FileReadKind.Missing, "" },
        { "a link to nothing", FileReadKind.Missing, "" },
        { "a file", FileReadKind.Read, "" },
        { "a link to a file", FileReadKind.Read, "" },
        { "a file of the cap", FileReadKind.Read, "" },
        { FileDamage.Oversized, FileReadKind.TooLarge, "larger than the 1 KiB it may have" },
        { FileDamage.Folder, FileReadKind.Refused, "a folder, not a file" },
        { FileDamage.Pipe, FileReadKind.Refused, "a named pipe, not a file" },
        { FileDamage.EndlessDevice, FileReadKind.Refused, "a device, not a file" },
        { "a loop of links", FileReadKind.Refused, "a loop of links, not a file" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_a_regular_file_within_its_cap_is_read(string entry, FileReadKind kind, string problem)
    {
        var path = _folder.File("side.json");
        // Exactly 1024 one-byte characters: the cap is inclusive, so this file must still be read
        // whole.
        var content = entry == "a file of the cap" ? new string('x', Cap) : "{\"version\":1}";
        switch (entry)
        {
            case "nothing":
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, _folder.File("gone.json"));
                break;
            case "a file" or "a file of the cap":
                File.WriteAllText(path, content);
                break;
            case "a link to a file":
                File.WriteAllText(_folder.File("real.json"), content);
                File.CreateSymbolicLink(path, _folder.File("real.json"));
                break;
            case "a loop of links":
                // The link points at itself, so following it never reaches a file.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                FileDamage.Put(path, entry, Cap);
                break;
        }

        // Opening a pipe that has no writer can block, and an endless device has no last byte, so
        // a faulty read would stall the run instead of failing.
        var read = FileDamage.WithoutHanging(() => CappedFile.Read(path, Cap));

        Assert.Equal(kind, read.Kind);
        if (kind == FileReadKind.Read)
            Assert.Equal(content, read.Text);
        else
            Assert.Empty(read.Bytes);
        if (problem.Length > 0)
            Assert.Equal(problem, read.Problem);
    }

    [Fact]
    public void A_file_the_player_may_not_read_is_unreadable_not_damaged()
    {
        var path = _folder.File("side.json");
        File.WriteAllText(path, "{}");
        File.SetUnixFileMode(path, UnixFileMode.None);

        FileRead? read = null;
        // Root may read a file whatever its mode says, so the read has to run without those powers
        // for the missing permission to count.
        WithoutRootPowers.Run(() => read = CappedFile.Read(path, Cap));

        Assert.Equal(FileReadKind.Unreadable, read!.Kind);
        Assert.Equal("permission denied", read.Problem);
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_text()
    {
        var path = _folder.File("side.json");
        // The three bytes before the brace are the UTF-8 mark; kept in the text, they would make
        // it differ from "{}".
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);

        Assert.Equal("{}", CappedFile.Read(path, Cap).Text);
    }
}
