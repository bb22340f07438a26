/*
 * Checks which log lines reach the console and which go to the log file only. Echoed sends one
 * LogLine through a real LogFileSink with the filter from ConsoleEcho.For and tells whether its
 * text was printed. The table test calls it twice on the same path, plain and then verbose, and
 * reads the file afterwards. The last test makes the file unusable, and then an ordinary line must
 * be printed even without verbose.
 */
using Curbside.Desktop.Logging;
using Curbside.Game.Services;
using Curbside.Platform.Core;
using Curbside.Platform.Services.CrashReports;

namespace Curbside.Desktop.Tests.Logging;

public class ConsoleEchoTests
{
    // A line, whether the console shows it in a plain run; --verbose shows every one.
    public static TheoryData<LogChannel, string, bool> Lines { get; } = new()
    {
        { LogChannel.Log, "Curbside 1.0 in a 1280x720 window; log at /tmp/curbside.log", false },
        { LogChannel.Log, "loading intersitial ad", false },
        { LogChannel.Log, "A 7680x4320 window is more than the screen or the graphics card can show; the window is 1280x720.", true },
        { LogChannel.Error, CrashlyticsInit.UnresolvedLine(DependencyStatus.UnavailableMissing), false },
        { LogChannel.Error, CrashlyticsInit.UnresolvedLine(DependencyStatus.UnavailableInvalid), true },
        { LogChannel.Error, "fail to load banner: 2No fill.", false },
        { LogChannel.Error, "Rewarded ad failed to load an ad with error : No fill.", false },
        { LogChannel.Error, "Could not save progress to /home/p/.local/share/curbside/progress.db: disk full", true },
        { LogChannel.Error, "level07.json: props[3].kind: unknown kind 'conee'", true },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_console_gets_the_problems_a_player_can_act_on_the_file_every_line(LogChannel channel, string text, bool onConsole)
    {
        using var folder = new TempFolder();
        var path = folder.File("curbside.log");
        var line = new LogLine(channel, text);
        var plain = Echoed(path, line, verbose: false);
        var verbose = Echoed(path, line, verbose: true);

        Assert.Equal(onConsole, plain);
        Assert.True(verbose);
        // Both runs append to the same file, so the line must be there twice even when the plain
        // console left it out. EndsWith skips the timestamp at the start of each file line.
        Assert.Equal(2, File.ReadAllLines(path).Count(l => l.EndsWith(line.ToString(), StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_log_file_the_console_gets_every_line()
    {
        using var folder = new TempFolder();
        // A folder under the log file's own name keeps the sink from opening a file there.
        Directory.CreateDirectory(folder.File("curbside.log"));
        var console = new StringWriter();
        using (var sink = new LogFileSink(folder.File("curbside.log"), console, new StringWriter(), echo: ConsoleEcho.For(verbose: false)))
            sink.Write(new LogLine(LogChannel.Log, "hello"));

        Assert.Equal("hello", console.ToString().Trim());
    }

    private static bool Echoed(string path, LogLine line, bool verbose)
    {
        // One writer serves as both console and error output, so the answer does not depend on
        // which of the two the line's channel goes to.
        var console = new StringWriter();
        using (var sink = new LogFileSink(path, console, console, echo: ConsoleEcho.For(verbose)))
            sink.Write(line);
        return console.ToString().Contains(line.Text, StringComparison.Ordinal);
    }
}
