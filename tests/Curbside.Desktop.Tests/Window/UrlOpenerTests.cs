/*
 * Checks how a web address is handed to the system's own opener and how a failed opener is
 * noticed, along with the file name given to a new screenshot. The StartInfo tests only inspect
 * the prepared start and open nothing. The Launch tests run real processes, using the Unix
 * commands "false" and "true" as openers that end with codes 1 and 0.
 */
using System.Diagnostics;
using Curbside.Platform.Services;

namespace Curbside.Desktop.Tests.Window;

public class UrlOpenerTests
{
    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open")]
    [InlineData(HostSystem.MacOS, "open")]
    [InlineData(HostSystem.Windows, "explorer.exe")]
    public void The_address_reaches_the_systems_opener_as_one_argument_without_a_shell(HostSystem system, string opener)
    {
        // Uri escapes the space to %20, the quote to %22, ^ to %5E and % to %25, but leaves ; &
        // and $( ) as they are. A shell would act on those, hence the checks for no shell and a
        // single argument.
        var info = UrlOpener.StartInfo(new Uri("https://example.com/a page?q=1;rm -rf ~&x=$(id)\"&y=^%"), system);

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        var argument = Assert.Single(info.ArgumentList);
        Assert.Equal("https://example.com/a%20page?q=1;rm%20-rf%20~&x=$(id)%22&y=%5E%25", argument);
    }

    /// <summary>An opener that ends with a failure code (xdg-open finding no browser) is reported; one that succeeds is not; one that is missing throws at once.</summary>
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void An_opener_that_gives_up_is_reported_afterwards(string program, bool reported)
    {
        using var done = new ManualResetEventSlim();
        string? reason = null;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // The callback comes after Launch has returned, possibly on another thread. It stores the
        // reason before it sets the event, so a successful Wait guarantees that the reason can be
        // read.
        UrlOpener.Launch(start, r =>
        {
            reason = r;
            done.Set();
        });
        // An expected report gets up to 30 seconds and ends the wait as soon as it comes. For
        // "true" the full second passes, which shows only that no report came within it.
        var seen = done.Wait(reported ? 30_000 : 1_000);

        Assert.Equal(reported, seen);
        if (reported)
            Assert.Contains("exit code 1", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_opener_throws_for_the_caller_to_tell_the_player()
    {
        var start = new ProcessStartInfo("curbside-no-such-opener") { UseShellExecute = false };
        Assert.ThrowsAny<Exception>(() => UrlOpener.Launch(start, _ => { }));
    }

    [Fact]
    public void This_machine_uses_its_own_systems_opener() =>
        Assert.Equal(UrlOpener.Program(HostSystems.Current), UrlOpener.StartInfo(new Uri("https://example.com/")).FileName);

    [Fact]
    public void Screenshots_get_timestamped_names_in_the_state_folder()
    {
        // Each part is padded to a fixed width, so 6 milliseconds become 006 and names sort by
        // time.
        var path = ScreenCapture.NewShotPath("/state", new DateTime(2025, 1, 2, 3, 4, 5, 6));

        Assert.Equal("/state/screenshots/curbside-20250102-030405-006.png", path);
    }
}
