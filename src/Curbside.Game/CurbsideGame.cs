using Curbside.Game.Modes;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Modes.Parking.Editing;
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Platform.Hosting;

namespace Curbside.Game;

/// <summary>Entry point of the game for every host: registers its scenes in build order.</summary>
public static class CurbsideGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = StartupScene.Name;

    /// <summary>Where a scene that fails to build sends the player: the track loads no files that could trip it.</summary>
    public const string SafeScene = TestTrackScene.Name;

    /// <summary>Every scene of the game in build order, the modes' among them; hosts list these names before a run exists.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        .. new SceneDefinition[]
        {
            new(StartupScene.Name, 0, StartupScene.Build),
            new(TitleScene.Name, LoadGame.SceneNumber, TitleScene.Build),
            new(StudioScene.Name, 2, StudioScene.Build),
            new(MainMenuScene.Name, 3, MainMenuScene.Build),
            new(TestTrackScene.Name, 7, TestTrackScene.Build),
            new(ShowcaseScene.Name, 8, ShowcaseScene.Build),
            new(CarStudioScene.Name, 9, CarStudioScene.Build),
            new(TrafficYardScene.Name, 10, TrafficYardScene.Build),
            new(EditorScene.Name, 11, EditorScene.Build),
            PlayerLevelScene.Definition,
        }.Concat(ModeRegistry.Scenes).OrderBy(s => s.BuildIndex),
    ];

    /// <summary>Registers the scenes and puts up the notice every scene shows when progress can't be saved.</summary>
    public static void Register(Engine engine)
    {
        foreach (var scene in Scenes)
            engine.Scenes.Register(scene.Name, scene.BuildIndex, scene.Build);
        engine.Scenes.SafeScene = SafeScene;
        ProblemNotice.Create(engine);
    }

    /// <summary>Opens the first scene; an unknown one is reported by the engine and the start scene opens instead.</summary>
    public static void Start(Engine engine, StartOptions options)
    {
        if (options.Control is { } control)
        {
            // The driving HUDs name the method in use, so only a known one may be set.
            if (Enum.IsDefined(control))
                VehicleSettings.Of(engine).MobileInput = control;
            else
                engine.Log.Error($"Unknown control method {(int)control}; keeping {VehicleSettings.Of(engine).MobileInput}.");
        }
        // The command line's weather is for this run only; the menu's last pick is the default.
        MenuController.weather_int = options.Weather is { } weather ? (int)weather : engine.Device.Settings.Current.Weather;
        if (options.Autopilot)
            AutopilotRequest.Request(engine);
        if (options.Car is { } car)
            PlayerSelectionController.currentPlayer = car - 1;
        // Opened straight from the command line, a mode's scene plays as the menu's level list opens
        // it (the driving scene as city driving unless told otherwise), so Next and Restart work.
        if ((options.Mode ?? ModeRegistry.ModeNumberOf(options.Scene)) is { } mode)
            MenuController.modenumber = mode;
        if (options.EditFile is { } file)
            EditorSession.Of(engine).OpenFile(engine, file);
        if (options.Level is { } level)
            ModeRegistry.Playing(options.Scene, MenuController.modenumber).Levels.CurrentLevel.Write(engine.Store, level - 1);
        if (options.ThroughStartup && options.Scene != StartScene && engine.Scenes.IsRegistered(options.Scene))
        {
            StartupScene.NextScene = options.Scene;
            engine.Scenes.LoadImmediately(StartScene);
            return;
        }
        // A known scene that fails to build falls back on its own; only an unknown one is handled here.
        engine.Scenes.LoadImmediately(options.Scene);
        if (engine.Scenes.IsRegistered(options.Scene))
            return;
        engine.Log.Info($"Opening {StartScene} instead.");
        engine.Scenes.LoadImmediately(StartScene);
    }

    /// <summary>A windowless run with every scene of the game registered.</summary>
    public static HeadlessHost CreateHeadless(HostOptions options)
    {
        var host = new HeadlessHost(options);
        Register(host.Engine);
        return host;
    }
}
