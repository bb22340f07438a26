using System.Globalization;

namespace Curbside.Platform.Services;

/// <summary>The machine's memory size, for the quality choice.</summary>
public static class SystemMemory
{
    public const string MemInfoPath = "/proc/meminfo";

    /// <summary>Megabytes of memory: the kernel's total where it can be read, else what the runtime sees.</summary>
    public static int Megabytes(string memInfoPath = MemInfoPath)
    {
        try
        {
            if (File.Exists(memInfoPath) && FromMemInfo(File.ReadLines(memInfoPath)) is { } total)
                return total;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The runtime's own figure below is a fair stand-in.
        }
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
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
