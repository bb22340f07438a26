using System.Diagnostics;
using Curbside.Platform.Services;

namespace Curbside.Desktop;

public static class UrlOpener
{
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
