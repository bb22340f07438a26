namespace Curbside.Platform.Services;

/// <summary>The desktop systems the game is packaged for; the pieces that differ between them take one.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}

public static class HostSystems
{
    /// <summary>The system this process runs on; any other Unix is treated as Linux.</summary>
    public static HostSystem Current { get; } =
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;
}
