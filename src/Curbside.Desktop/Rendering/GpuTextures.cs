/*
 * Hands out a Raylib texture for a game texture, cached under the texture object itself. For
 * uploads on first use through a mip chain built on the CPU, then compares the version kept at
 * upload with the current one and swaps the GPU copy inside the same cache entry when they differ.
 * EndFrame must run once a frame, because the age of unused copies is counted in those calls.
 */
using Raylib_cs;
using GameTexture = Curbside.Platform.Rendering.Texture;

namespace Curbside.Desktop.Rendering;

/// <summary>The game's textures on the GPU: uploaded once, again when their pixels change, released when long unused.</summary>
public sealed class GpuTextures : IDisposable
{
    private readonly GpuCache<GameTexture, Entry> _uploaded = new(static entry => Raylib.UnloadTexture(entry.Gpu));

    /// <summary>Raylib's 1×1 white texture, for materials without a picture.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D For(GameTexture? texture)
    {
        if (texture is null)
            return White;
        var entry = _uploaded.Get(texture, static t => new Entry(Upload(t), t.Version));
        // An entry made just above already carries the current version, so this catches cached
        // copies. Pixels changed without a new Version keep showing the old picture.
        if (entry.Version != texture.Version)
        {
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
        }
        return entry.Gpu;
    }

    public void EndFrame() => _uploaded.EndFrame();

    public void Dispose() => _uploaded.Dispose();

    private static unsafe Texture2D Upload(GameTexture texture)
    {
        Texture2D gpu;
        var (levels, count) = MipChain.Build(texture.Pixels, texture.Width, texture.Height);
        // The array is pinned until the load call returns; by then the driver has its own copy.
        fixed (byte* pixels = levels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = count,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    private sealed class Entry(Texture2D gpu, int version)
    {
        public Texture2D Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;
    }
}
