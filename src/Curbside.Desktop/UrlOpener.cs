using System.Diagnostics;
using Curbside.Platform.Services;

namespace Curbside.Desktop;

/// <summary>Starts the system's opener for a web address and tells when it found nothing to show it with.</summary>
public static class UrlOpener
{
    /// <summary>Throws when the program cannot be started; calls <paramref name="gaveUp"/> (on a worker thread) when it ends with a failure code.</summary>
    public static void Launch(ProcessStartInfo start, Action<string> gaveUp)
    {
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.Exited += (_, _) =>
        {
            var code = process.ExitCode;
            process.Dispose();
            // Windows' explorer.exe answers 1 even when it opened the page, so only the Unix openers' codes count.
            if (code != 0 && !start.FileName.Equals("explorer.exe", StringComparison.OrdinalIgnoreCase))
                gaveUp($"{start.FileName} found no browser (exit code {code})");
        };
        if (!process.Start())
        {
            process.Dispose();
            throw new InvalidOperationException($"{start.FileName} did not start");
        }
    }

    /// <summary>The program that opens an address in the player's browser on each system.</summary>
    public static string Program(HostSystem system) => system switch
    {
        HostSystem.Windows => "explorer.exe",
        HostSystem.MacOS => "open",
        _ => "xdg-open",
    };

    /// <summary>How this system's opener is started for an address.</summary>
    public static ProcessStartInfo StartInfo(Uri address) => StartInfo(address, HostSystems.Current);

    /// <summary>
    /// How the system opener is started for an address: directly, never through a shell, with the
    /// address as one argument, so nothing in it can run as a command.
    /// </summary>
    public static ProcessStartInfo StartInfo(Uri address, HostSystem system)
    {
        ArgumentNullException.ThrowIfNull(address);
        var info = new ProcessStartInfo(Program(system)) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
