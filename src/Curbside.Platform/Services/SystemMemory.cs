using System.Globalization;

namespace Curbside.Platform.Services;

/// <summary>The machine's memory size, for the quality choice.</summary>
public static class SystemMemory
{
    public const string MemInfoPath = "/proc/meminfo";

    /// <summary>Megabytes of memory on this machine.</summary>
    public static int Megabytes() =>
        Megabytes(HostSystems.Current, MemInfoPath, () => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);

    /// <summary>
    /// Megabytes of memory: on Linux the kernel's total where it can be read (the runtime's figure
    /// there may be a container's limit); elsewhere, or when it cannot be read, what the runtime sees,
    /// which it asks of the system.
    /// </summary>
    public static int Megabytes(HostSystem system, string memInfoPath, Func<long> runtimeBytes)
    {
        ArgumentNullException.ThrowIfNull(runtimeBytes);
        try
        {
            if (system == HostSystem.Linux && File.Exists(memInfoPath) && FromMemInfo(File.ReadLines(memInfoPath)) is { } total)
                return total;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The runtime's own figure below is a fair stand-in.
        }
        return (int)Math.Clamp(runtimeBytes() / (1024 * 1024), 0, int.MaxValue);
    }

    /// <summary>The "MemTotal:" line in megabytes, or null when there is none that reads as a number of kB.</summary>
    public static int? FromMemInfo(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && parts[1] == "kB" && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
                return (int)Math.Min(int.MaxValue, kb / 1024);
            return null;
        }
        return null;
    }
}
