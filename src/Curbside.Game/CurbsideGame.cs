using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Vehicles;

namespace Curbside.Game;

/// <summary>Entry point of the game for every host: registers its scenes in build order.</summary>
public static class CurbsideGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = TestTrackScene.Name;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(ShowcaseScene.Name, 0, ShowcaseScene.Build);
        engine.Scenes.Register(TestTrackScene.Name, 1, TestTrackScene.Build);
        engine.Scenes.Register(GameplayScene.Name, 2, GameplayScene.Build);
        engine.Scenes.Register(CarStudioScene.Name, 3, CarStudioScene.Build);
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
        if (options.Car is { } car)
            PlayerSelectionController.currentPlayer = car - 1;
        if (options.Level is { } level)
            engine.Store.SetInt(GameManager.CurrentLevelKey, level - 1);
        engine.Scenes.LoadImmediately(options.Scene);
        if (engine.Scenes.ActiveScene == options.Scene)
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
