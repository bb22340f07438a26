using Curbside.Game;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Scenes;
using Curbside.Game.Weather;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>
/// The parking scene as a player gets it (every level built, one shown, the HUD up) on its busiest
/// level, with the car driven along the level's route by the autopilot, in the weather asked for.
/// </summary>
internal sealed class ParkingPlay : IPlay
{
    private readonly ScratchFolder _dir = new();
    private readonly HeadlessHost _host;

    public ParkingPlay(WeatherKind? weather = null)
    {
        Level = ParkingLevels.LoadAll(new Log()).MaxBy(static l => l.Props.Count)!;

        _host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = _dir.Path });
        _host.Store.SetInt(StoreKeys.ParkingCurrentLevel.Name, Level.Number - 1);
        PlayerSelectionController.currentPlayer = 0;
        MenuController.weather_int = (int)(weather ?? WeatherKind.LevelsOwn);
        _host.LoadScene(GameplayScene.Name);
        _host.RunFrames(2);
        Autopilot = GameManager.Instance!.Players[0].AddComponent<ParkingAutopilot>();
        Autopilot.Drive(Level.Route);
    }

    public ParkingLevel Level { get; }

    public ParkingAutopilot Autopilot { get; }

    public Engine Engine => _host.Engine;

    public double FrameDelta => _host.FrameDelta;

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }
}
