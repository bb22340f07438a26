/*
 * Checks how messages from the window layer are judged, shortened and turned into the line a
 * player sees, and how they are printed. IsFatal, Reason and FailureLine are tested as plain
 * functions on text. The last test goes through raylib itself: it installs a writer, logs a
 * message and must then install the console again, because the hook outlives the test.
 */
using Raylib_cs;

namespace Curbside.Desktop.Tests.Window;

public class WindowLayerLogTests
{
    /// <summary>
    /// The monitor row also begins with "GLFW: Failed to", so that prefix alone must not end the
    /// start.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Failed to get monitor", false)]
    [InlineData("GLFW: Error: 65544 Description: X11: The DISPLAY environment variable is missing", false)]
    public void Only_the_layers_give_up_messages_end_the_start(string message, bool fatal) =>
        Assert.Equal(fatal, WindowLayerLog.IsFatal(message));

    /// <summary>
    /// The reason is the text after "Description: ", without a closing full stop and space. Without
    /// a description it is what follows "Error: ", here "odd", and a message that is no error gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65544 Description: Win32: Failed to create helper window: Success. ", "Win32: Failed to create helper window: Success")]
    [InlineData("GLFW: Error: 65543 Description: WGL: OpenGL profile requested but WGL_ARB_create_context_profile is unavailable", "WGL: OpenGL profile requested but WGL_ARB_create_context_profile is unavailable")]
    [InlineData("GLFW: Error: odd", "odd")]
    [InlineData("GLFW: Failed to initialize Window", null)]
    public void The_systems_reason_is_taken_from_the_layers_error(string message, string? reason) =>
        Assert.Equal(reason, WindowLayerLog.Reason(message));

    [Fact]
    public void The_failure_line_names_what_failed_and_why()
    {
        Assert.Equal(
            "The window could not be opened: GLFW: Failed to initialize Window (WGL: no pixel format); the game needs a display and a graphics driver with OpenGL 3.3.",
            WindowLayerLog.FailureLine("GLFW: Failed to initialize Window", "WGL: no pixel format"));
        // An empty reason leaves out the brackets altogether.
        Assert.Equal(
            "The window could not be opened: GLFW: Failed to initialize GLFW; the game needs a display and a graphics driver with OpenGL 3.3.",
            WindowLayerLog.FailureLine("GLFW: Failed to initialize GLFW", ""));
    }

    [Fact]
    public void The_layers_messages_are_formatted_by_the_system_and_printed_as_the_layer_would()
    {
        using var console = new StringWriter();
        WindowLayerLog.Install(console, _ => { });
        try
        {
            // The text is a printf format, so "%%" must come out as one "%"; two would mean that
            // the message was passed on unformatted.
            Raylib.TraceLog(TraceLogLevel.Warning, "SYSTEM: 100%% of the test");
        }
        finally
        {
            // The StringWriter is disposed when the test ends, and a later raylib message sent to
            // it would throw.
            WindowLayerLog.Install(Console.Out, _ => { });
        }

        Assert.Equal("WARNING: SYSTEM: 100% of the test" + Environment.NewLine, console.ToString());
    }
}
