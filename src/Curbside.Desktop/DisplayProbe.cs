using System.Runtime.InteropServices;
using Curbside.Desktop.Launch;

namespace Curbside.Desktop;

/// <summary>
/// Finds out whether a window can be opened before Raylib tries: its window layer talks to X11
/// only, and without an X display it crashes instead of failing. The probe opens the display the
/// same way and reads the screen's size. It holds its connection until the window is open: an X
/// server resets when its last client leaves, and a window opened during that reset fails (and
/// crashes the window layer), which a fresh xvfb-run display shows under load.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private nint _connection;

    private DisplayProbe(nint connection) => _connection = connection;

    /// <summary>Lets go of the display, once the window holds a connection of its own.</summary>
    public void Dispose()
    {
        if (_connection == 0)
            return;
        _ = XCloseDisplay(_connection);
        _connection = 0;
    }

    /// <summary>What the player can do about a missing display.</summary>
    public const string Advice = "To run the game without a screen, give it a virtual one: xvfb-run -a dotnet run --project src/Curbside.Desktop";

    /// <summary>True, with the display held open, when there is one; else the problem says why not.</summary>
    public static bool TryFind(out WindowSize screen, out string problem, out DisplayProbe? held)
    {
        screen = default;
        problem = "";
        held = null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            problem = string.IsNullOrWhiteSpace(wayland)
                ? "no display found: DISPLAY is not set."
                : $"no display found: the game needs an X display, and under Wayland ({wayland}) DISPLAY is not set (is XWayland running?).";
            return false;
        }
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
            {
                problem = $"no display found: the X display '{display}' cannot be reached.";
                return false;
            }
            var number = XDefaultScreen(connection);
            screen = new WindowSize(XDisplayWidth(connection, number), XDisplayHeight(connection, number));
            held = new DisplayProbe(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"no display found: the X11 library could not be loaded ({e.Message}).";
            return false;
        }
    }

    // A null name means the display DISPLAY names, as the window layer will use.
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
