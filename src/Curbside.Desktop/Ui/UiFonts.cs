using Curbside.Platform.Core;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold from the machine's font folders, rasterised large and
/// filtered so they scale down smoothly, with every Latin-1 letter. A damaged copy is passed over
/// with a log line for the next one found; without any the game uses Raylib's built-in font and
/// says so once in the log.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled when drawn.</summary>
    public const int BaseSize = 96;

    private static readonly string[] s_folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/truetype",
        "/usr/local/share/fonts",
        "/usr/share/fonts",
    ];

    private Font _regular;
    private Font _bold;
    private bool _loaded;
    private bool _ownRegular;
    private bool _ownBold;

    public Font Regular => _regular;

    public Font Bold => _bold;

    public Font For(bool bold) => bold ? _bold : _regular;

    /// <summary>True when neither DejaVu font could be loaded.</summary>
    public bool IsFallback => !_ownRegular && !_ownBold;

    /// <summary>Loads once, after the window exists.</summary>
    public void EnsureLoaded(Log log)
    {
        if (_loaded)
            return;
        _loaded = true;
        var fallback = Raylib.GetFontDefault();
        _ownRegular = TryLoad("DejaVuSans.ttf", log, out _regular);
        _ownBold = TryLoad("DejaVuSans-Bold.ttf", log, out _bold);
        if (!_ownRegular && _ownBold)
            _regular = _bold;
        if (!_ownBold && _ownRegular)
            _bold = _regular;
        if (!_ownRegular && !_ownBold)
        {
            _regular = _bold = fallback;
            log.Error("UI fonts: DejaVu Sans was not found in the system font folders; using Raylib's built-in font.");
        }
    }

    public void Dispose()
    {
        if (_ownRegular)
            Raylib.UnloadFont(_regular);
        if (_ownBold)
            Raylib.UnloadFont(_bold);
        _ownRegular = _ownBold = false;
    }

    private static bool TryLoad(string fileName, Log log, out Font font)
    {
        font = default;
        foreach (var path in Find(fileName).Distinct(StringComparer.Ordinal))
        {
            if (FontFileCheck.Problem(path) is { } problem)
            {
                log.Error($"UI fonts: {path} cannot be used ({problem}); trying the next font.");
                continue;
            }
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                log.Error($"UI fonts: {path} could not be loaded; trying the next font.");
                continue;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return true;
        }
        return false;
    }

    /// <summary>Every copy of the file in the font folders, the player's own first.</summary>
    private static IEnumerable<string> Find(string fileName)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        IEnumerable<string> folders = s_folders;
        if (!string.IsNullOrEmpty(home))
            folders = [Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"), .. s_folders];
        foreach (var folder in folders)
        {
            var direct = Path.Combine(folder, fileName);
            if (File.Exists(direct))
                yield return direct;
        }
        // Distributions file DejaVu in different sub-folders; one bounded search finds it.
        foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            List<string> found;
            try
            {
                found = Directory.Exists(root) ? [.. Directory.EnumerateFiles(root, fileName, SearchOption.AllDirectories)] : [];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                found = [];
            }
            foreach (var path in found)
                yield return path;
        }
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
