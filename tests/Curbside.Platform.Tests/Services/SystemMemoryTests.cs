using Curbside.Platform.Services;

namespace Curbside.Platform.Tests.Services;

public sealed class SystemMemoryTests
{
    [Theory]
    [InlineData("MemTotal:       16318256 kB\nMemFree:         1000 kB", 15935)]
    [InlineData("MemFree: 5 kB\nMemTotal: 2097152 kB", 2048)]
    [InlineData("MemTotal: lots kB", null)]
    [InlineData("MemTotal: 2097152 MB", null)]
    [InlineData("SwapTotal: 2097152 kB", null)]
    public void TheTotal_IsReadFromMemInfo(string text, int? megabytes) =>
        Assert.Equal(megabytes, SystemMemory.FromMemInfo(text.Split('\n')));

    [Fact]
    public void WithoutMemInfo_TheRuntimesFigureIsUsed() =>
        Assert.True(SystemMemory.Megabytes("/no/such/meminfo") > 0);
}
