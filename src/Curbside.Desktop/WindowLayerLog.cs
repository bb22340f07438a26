using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Curbside.Platform.Services;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// Prints the window layer's messages as it would itself, and catches the two that mean no window
/// can open. After those the layer carries on into a null graphics context and crashes, so the
/// game reports the reason and exits with 1 from the message itself. Where the X display probe
/// guards the opening this never fires; on Windows and macOS it is the only guard.
/// </summary>
public static unsafe partial class WindowLayerLog
{
    private static readonly string[] s_fatal = ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window"];
    private static TextWriter s_console = Console.Out;
    private static Action<string>? s_onFailure;
    private static string s_reason = "";

    /// <summary>
    /// Takes over the window layer's messages, printed to <paramref name="console"/>;
    /// <paramref name="onFailure"/> hears why no window opened, just before the exit.
    /// </summary>
    public static void Install(TextWriter console, Action<string> onFailure)
    {
        s_console = console;
        s_onFailure = onFailure;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>True for a message after which the window layer cannot go on.</summary>
    public static bool IsFatal(string message) => s_fatal.Any(f => message.StartsWith(f, StringComparison.Ordinal));

    /// <summary>The line the player reads when no window could open: what failed, and the system's reason when it gave one.</summary>
    public static string FailureLine(string message, string reason) =>
        $"The window could not be opened: {message}{(reason.Length > 0 ? $" ({reason})" : "")}; the game needs a display and a graphics driver with OpenGL 3.3.";

    /// <summary>The system's own words in a "GLFW: Error: CODE Description: TEXT" message, or null for another message.</summary>
    public static string? Reason(string message)
    {
        const string Error = "GLFW: Error:";
        if (!message.StartsWith(Error, StringComparison.Ordinal))
            return null;
        var at = message.IndexOf("Description:", StringComparison.Ordinal);
        return (at < 0 ? message[Error.Length..] : message[(at + "Description:".Length)..]).Trim().TrimEnd('.');
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Format(format, arguments);
        s_console.WriteLine($"{Prefix((TraceLogLevel)level)}{message}");
        if (Reason(message) is { } reason)
            s_reason = reason;
        if (!IsFatal(message))
            return;
        s_onFailure?.Invoke(FailureLine(message, s_reason));
        Environment.Exit(1);
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    private static string Format(sbyte* format, sbyte* arguments)
    {
        const int Size = 1024;
        var buffer = stackalloc byte[Size];
        var written = HostSystems.Current == HostSystem.Windows
            ? WindowsFormat(buffer, Size, format, arguments)
            : UnixFormat(buffer, Size, format, arguments);
        return written < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
