/*
 * Checks that ScreenCapture.Save trusts neither the writer's return value nor the mere presence of
 * a file. The tests pass in their own writer, which leaves a chosen number of bytes on disk and
 * reports success or failure, then compare the result, the message and what remains at the path.
 */
namespace Curbside.Desktop.Tests;

public class ScreenCaptureTests
{
    /// <summary>
    /// An 8-byte signature, a 25-byte IHDR chunk and a 12-byte IEND chunk: 45 bytes, so the case
    /// with one byte less loses the end of the closing checksum.
    /// </summary>
    private static readonly byte[] s_wholePng =
    [
        0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A,
        0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 1, 0, 0, 0, 1, 8, 2, 0, 0, 0, 0x90, 0x77, 0x53, 0xDE,
        0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82,
    ];

    /// <summary>What the writer leaves on disk (bytes of a whole PNG kept), what it reports, and the error that follows.</summary>
    public static TheoryData<int, bool, string?> Writes() => new()
    {
        { s_wholePng.Length, true, null },
        { 0, true, "the file is empty" },
        { 20, true, "cut short at 20 bytes" },
        { s_wholePng.Length - 1, true, "cut short" },
        { s_wholePng.Length, false, "the image could not be written" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_shot_counts_as_saved_only_when_the_whole_picture_is_on_disk(int kept, bool reported, string? error)
    {
        using var folder = new TempFolder();
        var path = folder.File("shots/shot.png");

        var saved = ScreenCapture.Save(path, p => { File.WriteAllBytes(p, s_wholePng[..kept]); return reported; }, out var said);

        Assert.Equal(error is null, saved);
        // A failed save must also leave no file behind, even when the bytes were whole but the
        // writer reported false.
        Assert.Equal(error is null, File.Exists(path));
        if (error is null)
            Assert.Equal("", said);
        else
            Assert.Contains(error, said);
    }

    [Fact]
    public void A_pipe_or_a_link_where_the_shot_goes_is_refused_before_anything_is_written()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        OddFiles.MakePipe(folder.File("pipe.png"));
        OddFiles.LinkToAFileOutside(folder.File("link.png"), outside.File("mine.png"), "mine");

        foreach (var name in new[] { "pipe.png", "link.png" })
        {
            // The writer throws if called, so a plain false with the path in the message shows the
            // refusal came first.
            Assert.False(ScreenCapture.Save(folder.File(name), _ => throw new InvalidOperationException("nothing is exported"), out var said));
            Assert.Contains(folder.File(name), said);
        }
        Assert.Equal("mine", File.ReadAllText(outside.File("mine.png")));
    }
}
