namespace Curbside.Bench;

/// <summary>Whether a window can open here; without a display Raylib's window set-up crashes the process.</summary>
internal static class Display
{
    public static bool Present => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static Reading Absent => Reading.NotRun("no display (run under xvfb-run)");
}
