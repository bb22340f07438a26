/*
 * Checks the crash SDK's wrapper before and at its start: which reporting addresses and cache
 * folders its dependency check accepts, and when a crash may be sent. The check runs without
 * starting the SDK; reading DefaultInstance starts it, and sending also needs the switch for
 * uncaught exceptions. One test turns to CrashReport's choice of file name, which must avoid links
 * as well as files.
 */
using Curbside.Platform.Services.CrashReports;

namespace Curbside.Platform.Tests.Services.CrashReports;

public sealed class CrashReportingTests
{
    /// <summary>
    /// Blank addresses count as missing. The invalid ones that parse each lack one thing: an http
    /// or https scheme, the key before the host, or the number after it.
    /// </summary>
    [Theory]
    [InlineData(null, DependencyStatus.UnavailableMissing)]
    [InlineData("  ", DependencyStatus.UnavailableMissing)]
    [InlineData("not an address", DependencyStatus.UnavailableInvalid)]
    [InlineData("ftp://key@127.0.0.1/42", DependencyStatus.UnavailableInvalid)]
    [InlineData("https://127.0.0.1/42", DependencyStatus.UnavailableInvalid)]
    [InlineData("https://key@127.0.0.1/", DependencyStatus.UnavailableInvalid)]
    [InlineData(CrashGuardTests.LoopbackAddress, DependencyStatus.Available)]
    public async Task TheCheck_NeedsAReportingAddress(string? address, DependencyStatus expected)
    {
        using var folder = new TempFolder();
        using var sdk = new CrashReporting(new(address), folder.Path);

        Assert.Equal(expected, await sdk.CheckAndFixDependenciesAsync());
        Assert.False(sdk.IsStarted);
    }

    [Fact]
    public async Task TheCheck_MakesAMissingCacheFolder_AndFailsWhenItCannotBeWritten()
    {
        using var folder = new TempFolder();
        // The "state" folder does not exist yet, so the check has to make it as well as the cache
        // folder inside it.
        using var fine = new CrashReporting(new(CrashGuardTests.LoopbackAddress), folder.File("state"));
        Assert.Equal(DependencyStatus.Available, await fine.CheckAndFixDependenciesAsync());
        Assert.True(Directory.Exists(fine.CacheDirectory));
        // Whatever the check does to learn that the folder can be written must leave nothing
        // behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(fine.CacheDirectory));

        // A regular file in place of the state folder means that no cache folder can be made under
        // it.
        File.WriteAllText(folder.File("blocked"), "");
        using var blocked = new CrashReporting(new(CrashGuardTests.LoopbackAddress), folder.File("blocked"));
        Assert.Equal(DependencyStatus.UnavailablePermission, await blocked.CheckAndFixDependenciesAsync());
    }

    [Fact]
    public async Task ACacheFolderThatIsALink_IsRefused_AndWhereItLeadsIsLeftEmpty()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        // The link leads to a folder that can be written, so the refusal comes from its being a
        // link and not from missing rights.
        Directory.CreateSymbolicLink(folder.File(CrashReporting.CacheFolderName), outside.Path);
        using var sdk = new CrashReporting(new(CrashGuardTests.LoopbackAddress), folder.Path);

        Assert.Equal(DependencyStatus.UnavailablePermission, await sdk.CheckAndFixDependenciesAsync());
        Assert.Empty(Directory.EnumerateFileSystemEntries(outside.Path));
    }

    [Fact]
    public void ACrashReport_TakesANameNothingHolds_NotEvenALinkToNowhere()
    {
        using var folder = new TempFolder();
        var time = new DateTime(2030, 1, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        // The first name is now held by a link whose target does not exist; asking for the same
        // moment again must move on to "-2".
        File.CreateSymbolicLink(CrashReport.NewPath(folder.Path, time), folder.File("nowhere"));

        Assert.EndsWith("-2.txt", CrashReport.NewPath(folder.Path, time));
    }

    [Fact]
    public void NothingIsSent_UntilTheSdkIsStarted_AndToldToReportCrashes()
    {
        using var folder = new TempFolder();
        using var sdk = new CrashReporting(new(CrashGuardTests.LoopbackAddress), folder.Path);
        var crash = new InvalidOperationException("boom");

        Assert.False(sdk.SendFatal(crash, TimeSpan.Zero));
        sdk.ReportUncaughtExceptionsAsFatal = true;
        Assert.False(sdk.SendFatal(crash, TimeSpan.Zero));

        _ = sdk.DefaultInstance;
        Assert.True(sdk.IsStarted);
        // True even with no time to wait and an address where every send fails, so it means the
        // crash was handed over, not delivered.
        Assert.True(sdk.SendFatal(crash, TimeSpan.Zero));
    }
}
