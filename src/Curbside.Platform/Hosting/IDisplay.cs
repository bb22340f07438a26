using Curbside.Platform.Services;

namespace Curbside.Platform.Hosting;

/// <summary>The window as the settings change it: its mode, size and vertical sync.</summary>
public interface IDisplay
{
    /// <summary>Window sizes offered to the player, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    void Apply(WindowMode mode, int width, int height, bool vsync);
}
