/*
 * Checks where the figure for total memory comes from: the kernel's meminfo text on Linux,
 * otherwise a runtime figure passed in as a function. xUnit builds the class anew for each case,
 * so the constructor writes a separate meminfo file and Dispose deletes it.
 */
using Curbside.Platform.Services;

namespace Curbside.Platform.Tests.Services;

public sealed class SystemMemoryTests : IDisposable
{
    /// <summary>
    /// 3072 MB, unlike the 2048 MB in the temporary file, so the result shows which source was
    /// used.
    /// </summary>
    private const long RuntimeBytes = 3L * 1024 * 1024 * 1024;
    private readonly string _memInfo = Path.Combine(Path.GetTempPath(), $"meminfo-{Guid.NewGuid():N}");

    public SystemMemoryTests() => File.WriteAllText(_memInfo, "MemTotal: 2097152 kB\n");

    public void Dispose() => File.Delete(_memInfo);

    /// <summary>
    /// Kilobytes are divided by 1024 and rounded down: 16318256 gives 15935. Another unit or a
    /// non-number gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318256 kB\nMemFree:         1000 kB", 15935)]
    [InlineData("MemFree: 5 kB\nMemTotal: 2097152 kB", 2048)]
    [InlineData("MemTotal: lots kB", null)]
    [InlineData("MemTotal: 2097152 MB", null)]
    [InlineData("SwapTotal: 2097152 kB", null)]
    public void TheTotal_IsReadFromMemInfo(string text, int? megabytes) =>
        Assert.Equal(megabytes, SystemMemory.FromMemInfo(text.Split('\n')));

    [Theory]
    // Only Linux has the kernel's file; elsewhere, or without it, the runtime's figure counts.
    [InlineData(HostSystem.Linux, true, 2048)]
    [InlineData(HostSystem.Linux, false, 3072)]
    [InlineData(HostSystem.Windows, true, 3072)]
    [InlineData(HostSystem.MacOS, true, 3072)]
    public void EachSystem_ReadsItsOwnSource(HostSystem system, bool memInfoThere, int megabytes) =>
        Assert.Equal(megabytes, SystemMemory.Megabytes(system, memInfoThere ? _memInfo : "/no/such/meminfo", () => RuntimeBytes));

    [Fact]
    public void WithoutMemInfo_TheRuntimesFigureIsUsed() =>
        Assert.True(SystemMemory.Megabytes(HostSystem.Linux, "/no/such/meminfo", () => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes) > 0);
}
