using Curbside.Desktop.Launch;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>The real window's mode, size and vertical sync, as the settings ask for them.</summary>
public sealed class RaylibDisplay : IDisplay
{
    private static readonly (int Width, int Height)[] s_common =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The common sizes that fit the monitor the window is on (at least the smallest).</summary>
    public IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var (w, h) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            var fitting = s_common.Where(r => r.Width <= w && r.Height <= h).ToArray();
            return fitting.Length > 0 ? fitting : [s_common[0]];
        }
    }

    /// <summary>The size shrunk to the monitor the window is on and to what the graphics card can draw.</summary>
    public static WindowSize Fit(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new WindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return size.FitWithin(screen, GraphicsLimits.MaxFrameSide());
    }

    public void Apply(WindowMode mode, int width, int height, bool vsync)
    {
        if (vsync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (borderless != (mode == WindowMode.BorderlessFullscreen))
            Raylib.ToggleBorderlessWindowed();
        var size = Fit(new WindowSize(width, height));
        if (mode == WindowMode.Windowed && (Raylib.GetScreenWidth() != size.Width || Raylib.GetScreenHeight() != size.Height))
            Raylib.SetWindowSize(size.Width, size.Height);
    }
}
