using System.Diagnostics;

namespace Curbside.Desktop;

public static class UrlOpener
{
    public const string Program = "xdg-open";

    /// <summary>How the system opener is started for an address: directly, with the address as one argument.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
