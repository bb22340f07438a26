/*
 * Checks what DisplayProbe.TryFind reports when DISPLAY is missing: success on Windows and macOS,
 * a named problem on Linux. The environment is passed in as a function, so the real one plays no
 * part.
 */
using Curbside.Desktop.Launch;
using Curbside.Platform.Services;

namespace Curbside.Desktop.Tests.Window;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void Where_the_window_layer_fails_cleanly_nothing_is_probed_or_held(HostSystem system)
    {
        // No DISPLAY: on Linux this would be no display at all.
        var found = DisplayProbe.TryFind(system, _ => null, out var screen, out var problem, out var held);

        Assert.True(found, problem);
        Assert.Null(held);
        // With nothing probed, the screen size falls back to the largest window size.
        Assert.Equal(WindowSize.Max, screen);
    }

    [Theory]
    [InlineData(null, "no display found: DISPLAY is not set.")]
    [InlineData("wayland-1", "under Wayland (wayland-1) DISPLAY is not set")]
    public void On_linux_a_missing_x_display_is_named(string? wayland, string problem)
    {
        // DISPLAY reads as null in both cases; just the Wayland name varies, and it selects the
        // message.
        var found = DisplayProbe.TryFind(HostSystem.Linux, name => name == "WAYLAND_DISPLAY" ? wayland : null, out _, out var said, out var held);

        Assert.False(found);
        Assert.Null(held);
        Assert.Contains(problem, said);
    }
}
