/*
 * Starts several Xvfb servers at once and checks that their display numbers differ and their
 * sockets vanish with them.
 */
namespace Curbside.Desktop.Tests.Window;

public class VirtualDisplayTests
{
    [XvfbFact]
    public void Displays_started_together_get_numbers_of_their_own_and_leave_no_socket_behind()
    {
        var displays = Enumerable.Range(0, 3).AsParallel().Select(_ => VirtualDisplay.Start()).ToList();
        // A server named ":3" listens on /tmp/.X11-unix/X3.
        var sockets = displays.Select(d => $"/tmp/.X11-unix/X{d.Name.TrimStart(':')}").ToList();
        try
        {
            Assert.Equal(displays.Count, displays.Select(d => d.Name).Distinct().Count());
            Assert.All(sockets, s => Assert.True(File.Exists(s), $"{s} is missing while its server runs"));
        }
        finally
        {
            // Dispose waits for each server to exit, so the sockets can be checked straight after.
            displays.ForEach(d => d.Dispose());
        }

        Assert.All(sockets, s => Assert.False(File.Exists(s), $"{s} was left behind"));
    }
}
