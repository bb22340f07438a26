using Curbside.Game.Weather;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Weather;

/// <summary>A headless run started as the command line starts one: a scene, a level and a weather, two frames in.</summary>
internal sealed class WeatherRun : IDisposable
{
    private readonly TestHost _run = new(CurbsideGame.Register);

    public WeatherRun(string scene, int level, WeatherKind? weather, int car = 1)
    {
        CurbsideGame.Start(Engine, new StartOptions { Scene = scene, Level = level, Weather = weather, Car = car });
        Host.RunFrames(2);
    }

    public HeadlessHost Host => _run.Host;

    public Engine Engine => Host.Engine;

    public VehicleController Car => PlayerVehicles.Of(Engine).Active!;

    public SceneObject? WeatherObject => Host.FindObject(SceneWeather.ObjectName);

    public ParticleField? Particles => WeatherObject?.GetComponent<ParticleField>();

    public void Dispose() => _run.Dispose();
}
