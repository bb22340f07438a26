using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>
/// Every figure one after another in this process, each with its details as it runs, then their
/// last lines again, or the README's table of them.
/// </summary>
internal static class AllFigures
{
    public static int Run(bool markdown)
    {
        var started = DateTime.UtcNow;
        var clock = Stopwatch.StartNew();
        var rows = new List<(Figure, Reading)>();
        foreach (var figure in Figures.All)
        {
            Console.WriteLine($"== {figure.Name}");
            // What the last figure left behind is not this one's to collect.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Reading reading;
            try
            {
                reading = figure.Run();
            }
            catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
            {
                reading = Reading.NotRun($"failed: {e.Message}");
            }
            Console.WriteLine(reading.LastLine(figure.Name));
            rows.Add((figure, reading));
        }
        Console.WriteLine();
        var footer = FiguresTable.Footer(started, clock.Elapsed);
        if (markdown)
        {
            Console.WriteLine(FiguresTable.Markdown(rows, footer));
        }
        else
        {
            foreach (var (figure, reading) in rows)
                Console.WriteLine(reading.LastLine(figure.Name));
            Console.WriteLine(footer);
        }
        return rows.All(static r => r.Item2.Measured) ? 0 : 1;
    }
}
