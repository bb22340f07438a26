using System.Diagnostics;
using System.Globalization;

namespace Curbside.Desktop.Tests.Window;

/// <summary>
/// An Xvfb server of this test's own. It picks a free display number itself (-displayfd) and says
/// which once it accepts clients, so runs that start together never share one and nothing is guessed
/// or waited for by the clock. Started directly rather than through xvfb-run, whose clean-up on a
/// loaded machine could print errors and change the exit code a test reads.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Screen = "1280x720x24";

    private static readonly TimeSpan s_readyTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value of DISPLAY for the clients of this server, e.g. ":3".</summary>
    public string Name { get; }

    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    public static VirtualDisplay Start()
    {
        Assert.True(Available, "Xvfb is not on PATH; install it with: apt-get install -y xvfb");
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" })
            info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        // Drained all along, so the server never blocks on a full pipe.
        var errors = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(s_readyTimeout) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            Stop(server);
            throw new TimeoutException($"Xvfb did not become ready within {s_readyTimeout.TotalSeconds} s. It printed:\n{errors.Result}");
        }
        return new VirtualDisplay(server, $":{display}");
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    /// <summary>A terminate signal first, so the server removes its lock and socket; a kill if it lingers.</summary>
    private static void Stop(Process server)
    {
        if (server.HasExited)
            return;
        using (var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!)
            term.WaitForExit();
        if (!server.WaitForExit(TimeSpan.FromSeconds(10)))
            server.Kill();
        server.WaitForExit();
    }
}
