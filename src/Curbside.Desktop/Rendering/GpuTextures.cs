using Raylib_cs;
using GameTexture = Curbside.Platform.Rendering.Texture;

namespace Curbside.Desktop.Rendering;

/// <summary>The game's textures on the GPU: uploaded once, again when their pixels change, released when long unused.</summary>
public sealed class GpuTextures : IDisposable
{
    private const int FramesBeforeRelease = 600;

    private readonly Dictionary<GameTexture, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameTexture> _stale = [];
    private int _frame;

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
        if (!_uploaded.TryGetValue(texture, out var entry))
        {
            entry = new Entry(Upload(texture), texture.Version);
            _uploaded[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            var gpu = entry.Gpu;
            Raylib.GenTextureMipmaps(ref gpu);
            entry.Gpu = gpu;
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
            return;
        _stale.Clear();
        foreach (var (texture, entry) in _uploaded)
        {
            if (_frame - entry.LastUsedFrame > FramesBeforeRelease)
                _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_uploaded[texture].Gpu);
            _uploaded.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
            Raylib.UnloadTexture(entry.Gpu);
        _uploaded.Clear();
    }

    private static unsafe Texture2D Upload(GameTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    private sealed class Entry(Texture2D gpu, int version)
    {
        public Texture2D Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;

        public int LastUsedFrame { get; set; }
    }
}
