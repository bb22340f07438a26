/*
 * Checks where LogFileSink puts its lines, and what still works when it cannot use the file.
 * Normally the channel picks the console or the error writer, and the file gets the lines of both.
 * When a link, a pipe or a folder sits at the path, the constructor must not throw: the sink
 * reports the problem on the error writer, WritesFile is false and lines still reach the console.
 */
using Curbside.Desktop.Logging;
using Curbside.Platform.Core;

namespace Curbside.Desktop.Tests.Logging;

public class LogFileSinkTests
{
    private readonly StringWriter _console = new();
    private readonly StringWriter _errors = new();

    [Fact]
    public void Lines_go_to_the_console_and_are_appended_to_the_file_with_a_timestamp()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "state", "curbside.log");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, ["earlier run"]);

        // The clock is passed in so that the timestamps can be compared exactly. Its 89
        // milliseconds must come out padded, as .089.
        using (var sink = new LogFileSink(path, _console, _errors, () => new DateTime(2025, 3, 4, 5, 6, 7, 89)))
        {
            sink.Write(new LogLine(LogChannel.Log, "hello"));
            sink.Write(new LogLine(LogChannel.Error, "broken"));
        }

        Assert.Equal(["earlier run", "2025-03-04 05:06:07.089 hello", "2025-03-04 05:06:07.089 [error] broken"], File.ReadAllLines(path));
        // Equal rather than Contains shows that neither writer gets the other's line, and that the
        // timestamp goes to the file only.
        Assert.Equal("hello", _console.ToString().Trim());
        Assert.Equal("[error] broken", _errors.ToString().Trim());
    }

    [Theory]
    [InlineData("link")]
    [InlineData("named pipe")]
    public void A_link_or_a_pipe_in_the_log_files_place_is_refused_with_one_line_and_left_alone(string kind)
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var path = folder.File("curbside.log");
        if (kind == "link")
            OddFiles.LinkToAFileOutside(path, outside.File("player's notes.txt"), "my notes");
        else
            OddFiles.MakePipe(path);

        using (var sink = new LogFileSink(path, _console, _errors))
        {
            sink.Write(new LogLine(LogChannel.Log, "still here"));
            Assert.False(sink.WritesFile);
        }

        // The filter makes Single demand exactly one error line that holds both the message and
        // the path, so a report repeated for each write would fail.
        Assert.Single(_errors.ToString().Trim().Split('\n'), l => l.Contains("Could not open the log file", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.Contains("still here", _console.ToString());
        // A sink that followed the link would have added its line to the file outside the folder,
        // so that file must still hold just its first text.
        if (kind == "link")
            Assert.Equal("my notes", File.ReadAllText(outside.File("player's notes.txt")));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_console_logging_working()
    {
        using var folder = new TempFolder();
        // A folder where the file should be: opening it fails.
        var path = Directory.CreateDirectory(Path.Combine(folder.Path, "curbside.log")).FullName;

        using var sink = new LogFileSink(path, _console, _errors);
        sink.Write(new LogLine(LogChannel.Log, "still here"));

        Assert.False(sink.WritesFile);
        Assert.Contains("Could not open the log file", _errors.ToString());
        Assert.Contains("still here", _console.ToString());
    }
}
