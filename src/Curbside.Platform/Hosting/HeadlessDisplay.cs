using Curbside.Platform.Services;

namespace Curbside.Platform.Hosting;

/// <summary>No window: the common sizes are offered and the last request is only remembered.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public IReadOnlyList<(int Width, int Height)> Resolutions { get; } =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    public (WindowMode Mode, int Width, int Height, bool VSync)? Applied { get; private set; }

    public void Apply(WindowMode mode, int width, int height, bool vsync) => Applied = (mode, width, height, vsync);
}
