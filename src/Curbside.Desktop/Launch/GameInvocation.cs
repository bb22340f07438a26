using System.CommandLine;

namespace Curbside.Desktop.Launch;

/// <summary>How the command line runs the game.</summary>
public static class GameInvocation
{
    /// <summary>
    /// The window loop handles SIGINT/SIGTERM itself, so the store is flushed before the process ends;
    /// and an exception out of the game belongs to the crash guard (a log line and a crash report),
    /// not to the parser, which would print it and carry on as if the run had merely failed.
    /// </summary>
    public static InvocationConfiguration Configuration() => new()
    {
        ProcessTerminationTimeout = null,
        EnableDefaultExceptionHandler = false,
    };
}
