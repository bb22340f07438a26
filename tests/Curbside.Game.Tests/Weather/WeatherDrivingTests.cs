/*
 * Lets the autopilots drive parking levels, drift courses and city levels on slippery roads and
 * under water. Each test loads the scene with its weather through WeatherRun, fetches the scene's
 * manager, adds the autopilot to the active car and runs until the game itself reports success.
 * The autopilot can only be added after loading, since the car and its course come from the loaded
 * scene.
 */
using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Scenes;
using Curbside.Game.Weather;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Weather;

/// <summary>Slippery roads make the levels harder, never impossible: the autopilots still finish a sample of them.</summary>
public class WeatherDrivingTests
{
    [Theory]
    [InlineData(WeatherKind.Snow, 1)]
    [InlineData(WeatherKind.Rainy, 6)]
    [InlineData(WeatherKind.Snow, 8)]
    [InlineData(WeatherKind.Rainy, 11)]
    [InlineData(WeatherKind.Snow, 15)]
    [InlineData(WeatherKind.Rainy, 19)]
    [InlineData(WeatherKind.Underwater, 13)]
    public void TheParkingAutopilot_ParksInTheWeather(WeatherKind kind, int level)
    {
        using var run = new WeatherRun(GameplayScene.Name, level, kind);
        var manager = GameManager.Instance!;
        var car = run.Car;
        car.GameObject.AddComponent<ParkingAutopilot>().Drive(ParkingLevels.Load(level, run.Engine.Log).Route);

        // RunUntil returns false when 120 s pass without the panel showing, and the message then
        // tells where the car got stuck.
        Assert.True(run.Host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), $"level {level} not parked in {kind}; car at {car.Transform.Position}");
        // Parking in time is not enough: the counter must also still read 3 at the end.
        Assert.Equal("Attempts: 3", manager.attemptsText!.Text);
    }

    [Theory]
    [MemberData(nameof(EveryCourseInSnowAndRain))]
    public void TheDriftAutopilot_FinishesTheCourseInTheWeather(WeatherKind kind, int course)
    {
        using var run = new WeatherRun(DriftScene.Name, course, kind);
        var manager = drift_manager.Instance!;
        var car = run.Car;
        car.GameObject.AddComponent<DriftAutopilot>().Course = manager.Levels[manager.LevelIndex];

        // The finish is recognised by the reward: the stored money must reach 1000 within 180 s.
        Assert.True(run.Host.RunUntil(() => StoreKeys.UserMoney.Read(run.Host.Store) >= 1000, 180), $"course {course} not finished in {kind}; car at {car.Transform.Position}");
    }

    /// <summary>
    /// Courses count from 1 up to and including CourseCount, so a course added there is tested in
    /// both weathers without a change here; five courses would give ten rows.
    /// </summary>
    public static TheoryData<WeatherKind, int> EveryCourseInSnowAndRain()
    {
        var table = new TheoryData<WeatherKind, int>();
        foreach (var kind in new[] { WeatherKind.Snow, WeatherKind.Rainy })
        {
            for (var course = 1; course <= DriftCourses.CourseCount; course++)
                table.Add(kind, course);
        }
        return table;
    }

    [Theory]
    [InlineData(WeatherKind.Snow, 2)]
    [InlineData(WeatherKind.Rainy, 4)]
    public void TheCityAutopilot_ParksInTheWeather(WeatherKind kind, int level)
    {
        using var run = new WeatherRun(DrivingScene.Name, level, kind);
        var manager = CityManager.Instance!;
        var car = manager.Players[manager.PlayerNo];
        car.AddComponent<CityAutopilot>().Drive(new CityRoute(CityLevels.Load(level, run.Engine.Log)));

        // Checked before the drive, so that a finish counts only if the car was really on the
        // slippery road.
        Assert.Equal(kind == WeatherKind.Snow ? WeatherLooks.SnowyRoadGrip : WeatherLooks.WetRoadGrip, car.GetComponent<VehicleController>()!.RoadGrip);
        Assert.True(run.Host.RunUntil(() => StoreKeys.UserMoney.Read(run.Host.Store) >= 1000, 240), $"city level {level} not parked in {kind}; car at {car.Transform.Position}");
    }
}
