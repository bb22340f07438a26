using Curbside.Platform.Core;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold from the machine's font folders, rasterised at the sizes the
/// UI draws (<see cref="FontSizes"/>) as they are first needed. A damaged copy is passed over with
/// a log line for the next one found; without any the game uses Raylib's built-in font and says so
/// once in the log.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>The size each file is tried at before it is taken; the HUD's common size.</summary>
    private const int ProbeSize = 24;

    private static readonly string[] s_folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/truetype",
        "/usr/local/share/fonts",
        "/usr/share/fonts",
    ];

    private FontAtlases? _regular;
    private FontAtlases? _bold;
    private Font _fallback;
    private bool _loaded;

    /// <summary>The font to draw text of <paramref name="size"/> pixels with.</summary>
    public Font For(bool bold, float size)
    {
        if ((bold ? _bold ?? _regular : _regular ?? _bold) is not { } atlases)
            return _fallback;
        var font = atlases.At(FontSizes.For(size));
        return font.GlyphCount > 0 ? font : atlases.At(ProbeSize);
    }

    /// <summary>True when neither DejaVu font could be loaded.</summary>
    public bool IsFallback => _regular is null && _bold is null;

    /// <summary>Finds the files once, after the window exists.</summary>
    public void EnsureLoaded(Log log)
    {
        if (_loaded)
            return;
        _loaded = true;
        _fallback = Raylib.GetFontDefault();
        _regular = TryLoad("DejaVuSans.ttf", log);
        _bold = TryLoad("DejaVuSans-Bold.ttf", log);
        if (IsFallback)
            log.Error("UI fonts: DejaVu Sans was not found in the system font folders; using Raylib's built-in font.");
    }

    public void Dispose()
    {
        _regular?.Dispose();
        _bold?.Dispose();
        _regular = _bold = null;
    }

    private static FontAtlases? TryLoad(string fileName, Log log)
    {
        foreach (var path in Find(fileName).Distinct(StringComparer.Ordinal))
        {
            if (FontFileCheck.Read(path, out var problem) is not { } data)
            {
                log.Error($"UI fonts: {path} cannot be used ({problem}); trying the next font.");
                continue;
            }
            var atlases = new FontAtlases(data);
            if (atlases.At(ProbeSize).GlyphCount == 0)
            {
                atlases.Dispose();
                log.Error($"UI fonts: {path} could not be loaded; trying the next font.");
                continue;
            }
            return atlases;
        }
        return null;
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
}
