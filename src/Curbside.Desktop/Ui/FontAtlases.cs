using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// One font file read into memory, rasterised at each size the first time text of that size is
/// drawn (a screen uses a handful), with every Latin-1 letter.
/// </summary>
internal sealed class FontAtlases(byte[] file) : IDisposable
{
    private static readonly int[] s_codepoints = Codepoints();

    private readonly Dictionary<int, Font> _sizes = [];

    /// <summary>The font rasterised at <paramref name="pixels"/>; invalid when the file cannot be rasterised.</summary>
    public Font At(int pixels)
    {
        if (_sizes.TryGetValue(pixels, out var font))
            return font;
        font = Raylib.LoadFontFromMemory(".ttf", file, pixels, s_codepoints, s_codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            return default;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        ReleaseGlyphImages(font);
        _sizes[pixels] = font;
        return font;
    }

    /// <summary>
    /// Raylib keeps every glyph as an image beside the atlas, for drawing text into images, which
    /// the game never does; text on screen is drawn from the atlas and the glyphs' measures alone.
    /// </summary>
    private static unsafe void ReleaseGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        foreach (var font in _sizes.Values)
            Raylib.UnloadFont(font);
        _sizes.Clear();
    }

    // Printable ASCII and Latin-1, and the few symbols the game's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7]);
        return [.. list.Distinct()];
    }
}
