using System.CommandLine;
using Curbside.Desktop;
using Curbside.Desktop.Launch;

var command = new LaunchCommand(DesktopApp.Run);
// The window loop handles SIGINT/SIGTERM itself, so the store is flushed before the process ends.
return command.Invoke(args, new InvocationConfiguration { ProcessTerminationTimeout = null });
