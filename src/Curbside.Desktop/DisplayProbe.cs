using System.Runtime.InteropServices;
using Curbside.Desktop.Launch;
using Curbside.Platform.Services;

namespace Curbside.Desktop;

/// <summary>
/// Finds out whether a window can be opened before Raylib tries: its window layer talks to X11
/// only, and without an X display it crashes instead of failing. The probe opens the display the
/// same way and reads the screen's size. It holds its connection until the window is open: an X
/// server resets when its last client leaves, and a window opened during that reset fails (and
/// crashes the window layer), which a fresh xvfb-run display shows under load. On Windows and macOS
/// the window layer has no such display to find and fails cleanly, so nothing is probed there.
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

    /// <summary>
    /// True, with the display held open, when there is one; else the problem says why not. Where
    /// there is nothing to probe, true with nothing held and the largest window as the screen, which
    /// the window is fitted to once it is open.
    /// </summary>
    public static bool TryFind(out WindowSize screen, out string problem, out DisplayProbe? held) =>
        TryFind(HostSystems.Current, Environment.GetEnvironmentVariable, out screen, out problem, out held);

    internal static bool TryFind(HostSystem system, Func<string, string?> getVariable, out WindowSize screen, out string problem, out DisplayProbe? held)
    {
        screen = WindowSize.Max;
        problem = "";
        held = null;
        if (system != HostSystem.Linux)
            return true;
        screen = default;
        var display = getVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            var wayland = getVariable("WAYLAND_DISPLAY");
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
