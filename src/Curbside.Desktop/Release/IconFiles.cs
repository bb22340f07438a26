using Raylib_cs;

namespace Curbside.Desktop.Release;

/// <summary>Writes the game's icon as PNGs, one per size, laid out as the hicolor icon theme wants them.</summary>
public static class IconFiles
{
    public const string Name = "curbside";

    /// <summary>
    /// Writes <c>DIR/hicolor/NxN/apps/curbside.png</c> for every size and returns the files; a folder
    /// that cannot be written throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static IReadOnlyList<string> Write(string directory)
    {
        var written = new List<string>();
        foreach (var size in GameIcon.Sizes)
        {
            var folder = Path.Combine(directory, "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, Name + ".png");
            using (File.Open(path, FileMode.Create, FileAccess.Write))
            {
                // Opened first so a folder we may not write says why; Raylib's writer only says it failed.
            }
            WithImage(size, image =>
            {
                if (!Raylib.ExportImage(image, path))
                    throw new IOException($"The icon {path} could not be written.");
            });
            written.Add(path);
        }
        return written;
    }

    /// <summary>Hands the icon at one size to <paramref name="use"/> as a Raylib image (RGBA, 8 bits a channel).</summary>
    public static unsafe void WithImage(int size, Action<Image> use)
    {
        fixed (byte* data = GameIcon.Paint(size).Pixels)
        {
            use(new Image
            {
                Data = data,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
