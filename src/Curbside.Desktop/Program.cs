/*
 * Hands the arguments to the launch command and exits with its result.
 */
using Curbside.Desktop;
using Curbside.Desktop.Launch;

var command = new LaunchCommand(DesktopApp.Run);
return command.Invoke(args, GameInvocation.Configuration());
