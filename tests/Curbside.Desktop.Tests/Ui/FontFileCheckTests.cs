/*
 * Checks that FontFileCheck accepts a whole font and names the reason when it refuses a damaged
 * one. The damage cases edit a copy of a real font in memory, using FontFiles.Table to find the
 * bytes to spoil, and pass it to Problem. Size and read failures go through Read instead, as they
 * concern the file on disk.
 */
using System.Buffers.Binary;
using System.Text;
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public class FontFileCheckTests
{
    /// <summary>
    /// The edits are lambdas, so the font is not needed until a case runs. Offset 4 holds the table
    /// count, and a directory record keeps its table's offset 8 bytes in, which is why the 'glyf'
    /// case writes at Record + 8.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        { "cut short", f => f[..3000], "runs past the end of the file" },
        { "a few bytes", f => f[..8], "too short to be a font" },
        { "not a font", f => Encoding.ASCII.GetBytes("<html>" + new string(' ', 200)), "does not start like a TrueType or OpenType font" },
        { "a collection", f => Set32(f, 0, 0x74746366), "a font collection" },
        { "no tables", f => Set16(f, 4, 0), "table directory is damaged" },
        { "more tables than the file holds", f => Set16(f, 4, 60000), "table directory is damaged" },
        { "a table far beyond the end", f => Set32(f, FontFiles.Table(f, "glyf").Record + 8, 0x7FFFFFF0), "'glyf' table runs past the end" },
        { "no character map", f => Rename(f, "cmap", "cmaq"), "no 'cmap' table" },
        { "a broken head", f => Set32(f, FontFiles.Table(f, "head").Offset + 12, 0), "'head' table is damaged" },
        { "a map beyond its table", f => Set32(f, FontFiles.Table(f, "cmap").Offset + 8, 0x00FFFFFF), "'cmap' table is damaged" },
        { "a glyph beyond the outlines", f => SetLocaEntry(f, 10, 0x7FFFFFF), "'loca' table points outside" },
        { "no glyphs", f => Set16(f, FontFiles.Table(f, "maxp").Offset + 4, 0), "holds no glyphs" },
    };

    [Fact]
    public void A_whole_font_passes()
    {
        Assert.Null(ProblemOf(FontFiles.DejaVuSans));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_font_is_refused_with_a_reason(string damage, Func<byte[], byte[]> spoil, string reason)
    {
        // Read afresh for each case, because the edits change the array in place.
        var font = spoil(File.ReadAllBytes(FontFiles.DejaVuSans));

        var problem = FontFileCheck.Problem(font);

        Assert.True(problem is not null && problem.Contains(reason, StringComparison.Ordinal), $"{damage}: {problem ?? "passed"}");
    }

    [Fact]
    public void A_file_too_large_or_unreadable_is_refused_without_reading_it_whole()
    {
        using var folder = new TempFolder();
        var huge = folder.File("huge.ttf");
        // SetLength gives the file its size, one byte over the limit, without writing content; the
        // block closes the stream before the check opens the file.
        using (var stream = File.Create(huge))
            stream.SetLength(FontFileCheck.MaxBytes + 1);

        Assert.Contains("more than a font file holds", ProblemOf(huge));
        // This file was never created: a failed read must come back as a problem, not as an
        // exception.
        Assert.Contains("cannot be read", ProblemOf(folder.File("missing.ttf")));
    }

    private static string? ProblemOf(string path)
    {
        FontFileCheck.Read(path, out var problem);
        return problem;
    }

    /// <summary>
    /// Font files store numbers big-endian. The same array is returned so that an edit fits in one
    /// expression.
    /// </summary>
    private static byte[] Set16(byte[] font, int at, ushort value)
    {
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), value);
        return font;
    }

    private static byte[] Set32(byte[] font, int at, uint value)
    {
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), value);
        return font;
    }

    /// <summary>
    /// The new tag must also be four ASCII bytes, or it would run into the record's next field.
    /// </summary>
    private static byte[] Rename(byte[] font, string tag, string newTag)
    {
        Encoding.ASCII.GetBytes(newTag).CopyTo(font, FontFiles.Table(font, tag).Record);
        return font;
    }

    /// <summary>
    /// The 16-bit field at 'head' + 50 tells whether 'loca' entries are 4 bytes or 2. Short entries
    /// store half the offset, so 0x7FFFFFF halves to 67,108,863 and is capped at 65,535. Glyph 10
    /// is thus written at byte 40 or byte 20 of the table.
    /// </summary>
    private static byte[] SetLocaEntry(byte[] font, int glyph, uint offset)
    {
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(FontFiles.Table(font, "head").Offset + 50)) == 1;
        var loca = FontFiles.Table(font, "loca").Offset;
        return longOffsets ? Set32(font, loca + (glyph * 4), offset) : Set16(font, loca + (glyph * 2), (ushort)Math.Min(offset / 2, ushort.MaxValue));
    }
}
