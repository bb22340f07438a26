/*
 * Runs the game in a desktop window, or does one of two windowless jobs (writing icons, proving a
 * level) and returns before any log or window exists. Run sets up the log and crash guard, probes
 * for a display, opens the window and hands over to RunInWindow, which builds the audio, backend
 * and engine and starts the game. Loop then repeats focus, simulation, scene and UI until
 * something asks it to end. The result travels back up as the process exit code, and each layer
 * closes what it opened, so the window closes after the engine is disposed.
 */
using System.Diagnostics;
using Curbside.Desktop.Audio;
using Curbside.Desktop.Input;
using Curbside.Desktop.Launch;
using Curbside.Desktop.Logging;
using Curbside.Desktop.Release;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Game;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Services;
using Curbside.Platform.Services.CrashReports;
using Curbside.Platform.Services.Ads;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// The game in a window: opens it, runs one engine frame per displayed frame (input, frame,
/// 3D view, UI), and ends when the window closes, the game quits or the process is asked to
/// stop, always flushing the store on the way out.
/// </summary>
public static class DesktopApp
{
    public const string Title = "Curbside";

    public static int Run(LaunchOptions launch)
    {
        if (launch.WriteIconsTo is { } iconFolder)
            return WriteIcons(iconFolder);
        // The player's car number counts from one and the command takes an index from zero: car 3
        // is passed as 2, and no car as 0.
        if (launch.ProveFile is { } level)
            return ProveCommand.Run(level, (launch.Start.Car ?? 1) - 1, Console.Out);
        var paths = DataPaths.FromEnvironment(launch.DataDirectory);
        // Declared first among the disposables, so it is disposed last: the crash guard, signals
        // and capture folder can still be logged about while they shut down.
        using var log = new LogFileSink(Path.Combine(paths.StateDirectory, "curbside.log"), echo: ConsoleEcho.For(launch.Verbose));
        using var crashes = new CrashGuard(paths.StateDirectory, GameVersion.Text);
        crashes.Install();
        if (StartupJit.Begin(paths.StateDirectory) is { } jitProblem)
            log.Write(new LogLine(LogChannel.Error, jitProblem));
        // On success the probe's display connection stays open until the window has one of its
        // own. On failure the run ends here, before any call into Raylib.
        if (!DisplayProbe.TryFind(out var screen, out var noDisplay, out var display))
        {
            log.Write(new LogLine(LogChannel.Error, $"{noDisplay} {DisplayProbe.Advice}"));
            return 1;
        }
        using var signals = new ShutdownSignals();
        // Must come before InitWindow, because Raylib remembers the working directory of that
        // moment for its own captures. Leave, just after the window opens, restores the directory
        // so relative paths resolve as the player expects.
        using var captureFolder = BuiltInCaptureFolder.Enter(paths.StateDirectory);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowLayerLog.Install(Console.Out, line => log.Write(new LogLine(LogChannel.Error, line)));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // Fitted before opening, since the first frame of a giant window costs seconds and gigabytes.
        var size = launch.Size.FitWithin(screen, gpuMaxSide: 0);
        Raylib.InitWindow(size.Width, size.Height, Title);
        IconFiles.WithImage(64, Raylib.SetWindowIcon);
        display?.Dispose();
        captureFolder.Leave();
        if (!Raylib.IsWindowReady())
        {
            // The window layer's own warning, printed just above, gives the system's reason.
            log.Write(new LogLine(LogChannel.Error, "The window could not be opened (is a display available, with OpenGL 3.3?)."));
            return 1;
        }
        try
        {
            return RunInWindow(launch, size, log, signals, crashes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int RunInWindow(LaunchOptions launch, WindowSize size, LogFileSink log, ShutdownSignals signals, CrashGuard crashes)
    {
        // Raylib closes the window on Escape by default; with no exit key, WindowShouldClose no
        // longer reacts to it and the game can use the key itself.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // A 144 Hz monitor gives 144 frames a second; a reading of 0 or 500 falls outside the
        // range and gives 60.
        Raylib.SetTargetFPS(refresh is >= 30 and <= 360 ? refresh : 60);
        // The X screen may span several monitors, and the card's limit is known only now its context exists.
        size = RaylibDisplay.Fit(size);

        var audio = new RaylibAudioOutput(SoundDeviceProbe.ThisMachine);
        var backend = new RaylibBackend(audio);
        var options = new HostOptions
        {
            DataDirectory = launch.DataDirectory,
            ScreenWidth = backend.ScreenWidth,
            ScreenHeight = backend.ScreenHeight,
            SystemMemoryMegabytes = SystemMemory.Megabytes(),
            Ads = launch.Ads.WindowNetwork(),
            InternetReachable = launch.Ads != AdsMode.Offline,
            LogSinks = [log.Write],
            CrashReports = CrashReportOptions.FromEnvironment(GameVersion.Text),
        };
        // Declared outside the try, so it is disposed only after the finally has detached it from
        // the crash guard.
        using var engine = new Engine(options, backend);
        crashes.Attach(engine);
        engine.Log.Info($"Curbside {GameVersion.Text} in a {backend.ScreenWidth}x{backend.ScreenHeight} window; log at {log.FilePath}");
        // Both fits, before and after opening, have been applied to size by now, so any difference
        // means the requested size was cut down.
        if (!launch.Fullscreen && size != launch.Size)
            engine.Log.Info($"A {launch.Size} window is more than the screen or the graphics card can show; the window is {size}.");
        if (audio.Problem is { } problem)
            engine.Log.Info(problem);
        // From here on the run has a store to flush and a log to report from, start-up included.
        try
        {
            StartSettings.Apply(engine, launch, size);
            CurbsideGame.Register(engine);
            CurbsideGame.Start(engine, launch.Start);

            using var frame = new WindowFrame(engine, new SceneRenderer(engine.Log), new VignettePainter(), new UiRenderer(engine.Log));
            return Loop(engine, frame, launch, signals);
        }
        catch (Exception e)
        {
            engine.Log.Error($"The game stopped on an unexpected error: {e}");
            crashes.Report(e, CrashGuard.ThreadName(Thread.CurrentThread));
            return 1;
        }
        finally
        {
            // What goes wrong after the run has ended still gets its report, but no store to flush.
            crashes.Attach(null);
        }
    }

    private static int Loop(Engine engine, WindowFrame frame, LaunchOptions launch, ShutdownSignals signals)
    {
        // Starts with the loop, so the screenshot delay leaves out loading time.
        var clock = Stopwatch.StartNew();
        var focus = new AppFocus(HasFocus());
        var frames = 0;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !signals.Requested)
        {
            focus.Update(engine, HasFocus());
            // Raylib's frame time is the length of the previous frame, so the simulation advances
            // by time already spent.
            frame.Simulate(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            frame.DrawScene(width, height);
            frame.DrawUi(width);

            // Saved after both draws but before EndDrawing swaps the buffers, so the picture holds
            // the finished frame.
            if (frame.ShotRequested)
                SaveShot(engine, ScreenCapture.NewShotPath(engine.Paths.StateDirectory, DateTime.Now));
            frames++;
            // Needs at least three frames as well as the delay: with a delay of 0 seconds the shot
            // is taken on the third frame, and the run then ends.
            if (launch.ScreenshotPath is { } shot && frames > 2 && clock.Elapsed.TotalSeconds >= launch.ScreenshotAfterSeconds)
            {
                var saved = SaveShot(engine, shot);
                // Closes the BeginDrawing above, since this return skips the call at the bottom of
                // the loop.
                Raylib.EndDrawing();
                return saved ? 0 : 1;
            }
            Raylib.EndDrawing();
        }
        if (signals.Requested)
            engine.Log.Info($"Stopping on {signals.SignalName}; saving progress.");
        return 0;
    }

    private static int WriteIcons(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            foreach (var file in IconFiles.Write(folder))
                Console.WriteLine(file);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] Could not write the icons into {folder}: {e.Message}");
            return 1;
        }
    }

    private static bool HasFocus() => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <summary>
    /// Failure is logged and returned rather than thrown: a shot asked for during play lets the
    /// game go on, while the launch option's shot turns it into exit code 1.
    /// </summary>
    private static bool SaveShot(Engine engine, string path)
    {
        if (ScreenCapture.Save(path, out var error))
        {
            engine.Log.Info($"Saved screenshot {path}");
            return true;
        }
        engine.Log.Error($"Could not save the screenshot {path}: {error}");
        return false;
    }
}
