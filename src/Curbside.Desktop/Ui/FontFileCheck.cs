/*
 * Decides whether a font file is intact enough to hand to Raylib, answering with a short reason
 * when it is not. Read loads the bytes once under a size cap and passes them to Problem, which
 * reads the header and table directory and then runs one check per table. The first reason found
 * ends the work, and null means none was found. The head and maxp checks come early because they
 * yield the offset width and glyph count the later checks measure against. Nothing is kept between
 * calls.
 */
using System.Buffers.Binary;
using Curbside.Platform.Services.Files;

namespace Curbside.Desktop.Ui;

/// <summary>
/// A sanity check of a TrueType or OpenType file before the native font loader sees it: that
/// loader trusts every offset in the file, and a damaged font crashes the game. The check covers
/// the table directory and the tables the loader walks to find and place glyphs.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>Far beyond any Latin font (DejaVu Sans is under 1 MB).</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    private const int MaxTables = 256;
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const uint Collection = 0x74746366; // "ttcf"
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>The file's bytes, read once, when they look like a whole font; else null, and why not.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        // The bytes checked are the very ones returned, so a file changed on disk meanwhile cannot
        // slip different data to the loader.
        var read = CappedFile.Read(path, MaxBytes);
        problem = read.Kind switch
        {
            FileReadKind.Read => Problem(read.Bytes),
            FileReadKind.TooLarge => "it is more than a font file holds",
            _ => $"it cannot be read: {read.Problem}",
        };
        return problem is null ? read.Bytes : null;
    }

    /// <summary>
    /// Returns null for a font that passes, otherwise a clause that fits after "it cannot be used"
    /// in a log line.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
            return "it is too short to be a font";
        var version = U32(data, 0);
        if (version == Collection)
            return "it is a font collection, not a single font";
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
            return "it does not start like a TrueType or OpenType font";
        int count = U16(data, 4);
        // The header takes 12 bytes and each record 16, so 10 tables need at least 172 bytes.
        // Passing this keeps the reads in the loop below in range.
        if (count is 0 or > MaxTables || 12 + (16 * count) > data.Length)
            return "its table directory is damaged";

        var tables = new Dictionary<string, Range>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            var tag = TagName(data.Slice(record, 4));
            // Held as long because two large 32-bit values could wrap when added as uint and pass
            // the test below. Once the sum fits the data's length, the casts to int lose nothing.
            long offset = U32(data, record + 8);
            long length = U32(data, record + 12);
            if (offset + length > data.Length)
                return $"its '{tag}' table runs past the end of the file";
            // A tag listed twice keeps its last range.
            tables[tag] = new Range((int)offset, (int)(offset + length));
        }
        // The lookups below index the dictionary directly and would throw on a missing table.
        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
        {
            if (!tables.ContainsKey(required))
                return $"it has no '{required}' table";
        }
        return CheckHead(data[tables["head"]], out var longOffsets)
            ?? CheckGlyphCount(data[tables["maxp"]], out var glyphs)
            ?? CheckMetrics(data[tables["hhea"]], data[tables["hmtx"]], glyphs)
            ?? CheckCharacterMap(data[tables["cmap"]])
            ?? CheckOutlines(tables, data, glyphs, longOffsets);
    }

    private static string? CheckHead(ReadOnlySpan<byte> head, out bool longOffsets)
    {
        longOffsets = false;
        // The length is tested first, which covers the reads at bytes 12 and 50.
        if (head.Length < 54 || U32(head, 12) != HeadMagic)
            return "its 'head' table is damaged";
        var format = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        longOffsets = format == 1;
        return format is 0 or 1 ? null : "its 'head' table is damaged";
    }

    private static string? CheckGlyphCount(ReadOnlySpan<byte> maxp, out int glyphs)
    {
        glyphs = maxp.Length >= 6 ? U16(maxp, 4) : 0;
        return glyphs > 0 ? null : "its 'maxp' table holds no glyphs";
    }

    /// <summary>
    /// The first glyphs have 4-byte entries and the rest 2-byte ones: 100 glyphs with 40 full
    /// metrics need 160 + 120 = 280 bytes.
    /// </summary>
    private static string? CheckMetrics(ReadOnlySpan<byte> hhea, ReadOnlySpan<byte> hmtx, int glyphs)
    {
        var metrics = hhea.Length >= 36 ? U16(hhea, 34) : 0;
        if (metrics == 0 || metrics > glyphs)
            return "its 'hhea' table is damaged";
        return hmtx.Length >= (4 * metrics) + (2 * (glyphs - metrics)) ? null : "its 'hmtx' table is too short";
    }

    private static string? CheckCharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = cmap.Length >= 4 ? U16(cmap, 2) : 0;
        if (count == 0 || 4 + (8 * count) > cmap.Length)
            return "its 'cmap' table is damaged";
        for (var i = 0; i < count; i++)
        {
            // Each map starts with its format and length, which the loader reads first.
            var offset = U32(cmap, 4 + (8 * i) + 4);
            // Offsets count from the start of cmap. The long 4 keeps an offset near the top of the
            // uint range from wrapping to a small one.
            if (offset + 4L > cmap.Length)
                return "its 'cmap' table is damaged";
        }
        return null;
    }

    private static string? CheckOutlines(Dictionary<string, Range> tables, ReadOnlySpan<byte> data, int glyphs, bool longOffsets)
    {
        // Tags are four characters, hence the trailing space. Such a font is accepted without loca
        // and glyf.
        if (tables.ContainsKey("CFF "))
            return null;
        if (!tables.TryGetValue("loca", out var locaRange) || !tables.TryGetValue("glyf", out var glyfRange))
            return "it has no glyph outlines ('glyf' and 'loca' tables)";
        var loca = data[locaRange];
        var glyfLength = (long)data[glyfRange].Length;
        var entry = longOffsets ? 4 : 2;
        // One entry more than there are glyphs, as a glyph ends where the next entry begins.
        if (loca.Length < (glyphs + 1L) * entry)
            return "its 'loca' table is too short";
        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            // The short form stores half the offset, so 500 means byte 1000. Equal neighbours are
            // allowed and mean an empty glyph.
            long at = longOffsets ? U32(loca, i * 4) : U16(loca, i * 2) * 2L;
            if (at < previous || at > glyfLength)
                return "its 'loca' table points outside the glyph outlines";
            previous = at;
        }
        return null;
    }

    /// <summary>
    /// Unprintable bytes become '?' so that a damaged tag still reads cleanly in the message.
    /// </summary>
    private static string TagName(ReadOnlySpan<byte> tag) =>
        string.Create(4, tag.ToArray(), (chars, bytes) =>
        {
            for (var i = 0; i < 4; i++)
                chars[i] = bytes[i] is >= 32 and < 127 ? (char)bytes[i] : '?';
        });

    /// <summary>
    /// Font files are big-endian. Both readers throw past the end, so callers check lengths first.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
