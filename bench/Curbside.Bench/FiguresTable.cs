/*
 * Turns finished readings into a Markdown table and describes the conditions they were taken
 * under. Markdown formats rows it is given and runs no figure itself. Footer builds the closing
 * line from the clock values passed in, the machine's load and the git state, and its text is
 * handed to Markdown, which appends it after a blank line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Curbside.Bench;

/// <summary>The README's figures table: each figure, what it measures, its goal, the value read and whether it meets the goal.</summary>
internal static class FiguresTable
{
    public static string Markdown(IEnumerable<(Figure Figure, Reading Reading)> rows, string footer)
    {
        var table = new StringBuilder();
        table.AppendLine("| Figure | Measures | Goal | Latest | Met |");
        table.AppendLine("|---|---|---|---|---|");
        foreach (var (figure, reading) in rows)
        {
            // LastLine starts with the name, a colon and a space, and the name already has its own
            // column, so its length plus 2 is cut off: "scale: 16.20×" loses 7 characters and
            // leaves "16.20×".
            var latest = reading.Measured ? reading.LastLine(figure.Name)[(figure.Name.Length + 2)..] : $"not run: {reading.Details}";
            table.AppendLine($"| `{figure.Name}` | {Cell(figure.Measures)} | {Cell(figure.Goal.Text)} | {Cell(latest)} | {MetText(figure.Goal.Met(reading), reading)} |");
        }
        table.AppendLine();
        table.Append(footer);
        return table.ToString();
    }

    /// <summary>
    /// A null verdict has two causes: a reading that was taken but has no goal gets a dash, and one
    /// that could not be taken says so.
    /// </summary>
    private static string MetText(bool? met, Reading reading) => met switch
    {
        true => "yes",
        false => "**no**",
        null => reading.Measured ? "–" : "not run",
    };

    /// <summary>A bar would end the cell early; a line break would end the row.</summary>
    private static string Cell(string text) => text.Replace("|", "\\|", StringComparison.Ordinal).ReplaceLineEndings(" ");

    /// <summary>When and from which commit the table was read, and how busy the machine was.</summary>
    public static string Footer(DateTime startedUtc, TimeSpan took)
    {
        // The first three fields of /proc/loadavg are the 1, 5 and 15 minute averages. Where the
        // file does not exist, question marks keep the sentence whole.
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[..3] : ["?", "?", "?"];
        return string.Create(CultureInfo.InvariantCulture,
            $"Read {startedUtc:yyyy-MM-dd HH:mm} UTC at commit {Commit()} in {took.TotalMinutes:F1} min, on {Environment.ProcessorCount} cores with a load average of {string.Join(" / ", load)} (1 / 5 / 15 min) at the end.");
    }

    /// <summary>
    /// The short hash alone would mislead when tracked files were edited, so any output from git
    /// status adds a note. Untracked files do not count.
    /// </summary>
    private static string Commit()
    {
        var head = Git("rev-parse --short HEAD");
        if (head is null)
            return "(unknown: no git here)";
        return string.IsNullOrWhiteSpace(Git("status --porcelain --untracked-files=no")) ? head : $"{head} with uncommitted changes";
    }

    /// <summary>
    /// Returns the trimmed output, or null when git exits with an error or cannot be started. It
    /// runs in the bench's own folder, so the answer does not depend on where the caller stands.
    /// </summary>
    private static string? Git(string arguments)
    {
        try
        {
            var info = new ProcessStartInfo("git", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
            using var git = Process.Start(info)!;
            var output = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
