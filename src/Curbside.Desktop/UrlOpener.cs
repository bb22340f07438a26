using System.Diagnostics;

namespace Curbside.Desktop;

/// <summary>Starts the system's opener for a web address and tells when it found nothing to show it with.</summary>
public static class UrlOpener
{
    public const string Program = "xdg-open";

    /// <summary>Throws when the program cannot be started; calls <paramref name="gaveUp"/> (on a worker thread) when it ends with a failure code.</summary>
    public static void Launch(ProcessStartInfo start, Action<string> gaveUp)
    {
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.Exited += (_, _) =>
        {
            var code = process.ExitCode;
            process.Dispose();
            if (code != 0)
                gaveUp($"{start.FileName} found no browser (exit code {code})");
        };
        if (!process.Start())
        {
            process.Dispose();
            throw new InvalidOperationException($"{start.FileName} did not start");
        }
    }

    /// <summary>How the system opener is started for an address: directly, with the address as one argument.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
