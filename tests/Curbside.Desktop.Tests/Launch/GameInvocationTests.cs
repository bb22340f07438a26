/*
 * Checks that an exception thrown by the callback given to LaunchCommand comes out of Invoke as
 * the same object. Fresh writers replace the console, so anything the parser reported about the
 * failure would show up in Error.
 */
using Curbside.Desktop.Launch;

namespace Curbside.Desktop.Tests.Launch;

public class GameInvocationTests
{
    [Fact]
    public void An_error_out_of_the_game_goes_on_to_the_crash_guard_and_is_not_swallowed_by_the_parser()
    {
        var failure = new InvalidOperationException("a start-up error");
        var command = new LaunchCommand(_ => throw failure);
        var invocation = GameInvocation.Configuration();
        invocation.Output = new StringWriter();
        invocation.Error = new StringWriter();

        var thrown = Assert.Throws<InvalidOperationException>(() => command.Parse([]).Invoke(invocation));

        Assert.Same(failure, thrown);
        Assert.Equal("", invocation.Error.ToString());
        Assert.Null(invocation.ProcessTerminationTimeout);
    }
}
