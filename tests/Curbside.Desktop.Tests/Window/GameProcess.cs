using System.Diagnostics;

namespace Curbside.Desktop.Tests.Window;

/// <summary>The built game started on a virtual display of its own, as a player's desktop would run it, or without any display.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>
    /// The test classes that start the game share this collection, so their games run one at a time:
    /// several Xvfb servers drawing in software at once can push a busy machine past the timeouts.
    /// </summary>
    public const string Collection = "Game processes";

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;
    private readonly VirtualDisplay? _display;

    private GameProcess(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, VirtualDisplay? display = null)
    {
        _display = display;
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        _process = Process.Start(info)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool XvfbAvailable => VirtualDisplay.Available;

    /// <summary>curbside.dll next to the tests (copied with the project reference), else the Desktop build output.</summary>
    public static string GameDll
    {
        get
        {
            var here = Path.Combine(AppContext.BaseDirectory, "curbside.dll");
            if (File.Exists(here) && File.Exists(Path.Combine(AppContext.BaseDirectory, "curbside.runtimeconfig.json")))
                return here;
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Debug";
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var built = Path.Combine(dir.FullName, "src", "Curbside.Desktop", "bin", configuration, "net10.0", "curbside.dll");
                if (File.Exists(built))
                    return built;
            }
            throw new FileNotFoundException($"curbside.dll was not found next to the tests ({AppContext.BaseDirectory}) or in the Desktop build output.");
        }
    }

    public static GameProcess Start(params string[] gameArgs) => Start(new Dictionary<string, string?>(), gameArgs);

    /// <summary>Under Xvfb, with these environment variables changed (a null value removes one).</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] gameArgs)
    {
        var display = VirtualDisplay.Start();
        var onDisplay = new Dictionary<string, string?>(environment) { ["DISPLAY"] = display.Name };
        return new("dotnet", [GameDll, .. gameArgs], onDisplay, display);
    }

    /// <summary>Straight from this process, with no virtual display: as from a terminal with whatever DISPLAY the environment gives.</summary>
    public static GameProcess StartWithoutXvfb(IReadOnlyDictionary<string, string?> environment, params string[] gameArgs) =>
        new("dotnet", [GameDll, .. gameArgs], environment);

    /// <summary>Waits for the game to end; fails the test if it is still running after the timeout.</summary>
    public (int ExitCode, string Output) WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            Assert.Fail($"The game was still running after {timeout.TotalSeconds} s. It had printed:\n{KillAndReadOutput()}");
        _process.WaitForExit();
        return (_process.ExitCode, _output.Result + _errors.Result);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Ends the game and whatever it started, and gives back what it printed: for the message of a test that gives up on it.</summary>
    public string KillAndReadOutput()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        return _output.Result + _errors.Result;
    }

    /// <summary>Sends a signal to the game, which is this process's own child.</summary>
    public void Signal(int signal)
    {
        var info = new ProcessStartInfo("kill") { UseShellExecute = false };
        info.ArgumentList.Add($"-{signal}");
        info.ArgumentList.Add(_process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var kill = Process.Start(info)!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _display?.Dispose();
    }
}
