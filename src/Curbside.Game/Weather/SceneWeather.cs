using Curbside.Game.Content;
using Curbside.Game.Session;
using Curbside.Game.World;

namespace Curbside.Game.Weather;

/// <summary>
/// Puts a weather into the scene being built: the sky and light, and a "Weather" object with
/// what falls through the air, the caustics and the weather's sound. Every driving scene calls it
/// once while it builds, then restyles its levels and dresses its cars with what it returns.
/// </summary>
public static class SceneWeather
{
    public const string ObjectName = "Weather";

    /// <summary>The weather the player picked in the menu; a number outside the panel's is the levels' own.</summary>
    public static WeatherKind Chosen(Engine engine)
    {
        var chosen = RunChoices.Of(engine).Weather;
        if (Enum.IsDefined((WeatherKind)chosen))
            return (WeatherKind)chosen;
        engine.Log.Error($"Unknown weather {chosen}; each level keeps its own.");
        return WeatherKind.LevelsOwn;
    }

    /// <param name="levelTime">The hour of the level being played, which <see cref="WeatherKind.LevelsOwn"/> keeps.</param>
    public static ActiveWeather Apply(Engine engine, WeatherKind kind, TimeOfDay levelTime)
    {
        var look = WeatherLooks.For(kind, levelTime);
        look.Sky.ApplyTo(engine.Render);
        var holder = new SceneObject(engine, ObjectName);
        if (look.Fall is { } fall)
        {
            holder.AddComponent<ParticleField>();
            holder.AddComponent<WeatherParticles>().Fall = fall;
        }
        if (look.Caustics)
            CausticLight.Create(holder);
        if (look.Sound is { } sound)
        {
            var source = holder.AddComponent<AudioSource>();
            source.Clip = sound.Noise == WeatherNoise.Rain ? SoundBank.Rain : SoundBank.Wind;
            source.Volume = sound.Volume;
            source.Pitch = sound.Pitch;
            source.Loop = true;
            source.PlayOnAwake = true;
        }
        return new ActiveWeather(kind, look);
    }
}
