/*
 * Keeps one fixed look for each weather the menu offers and hands it out by kind through For.
 * SceneWeather.Apply asks for the look, writes its sky into the render settings and builds the
 * falling bits, caustics and sound from it; ActiveWeather then passes its hour, ground, grip and
 * headlights to levels and cars. The looks are built once and shared by every scene that asks.
 * LevelsOwn, like a number outside the enum, gets a new look made from the level's hour, with
 * headlights on only when that is Dark.
 */
using Curbside.Game.World;

namespace Curbside.Game.Weather;

/// <summary>The look of every weather, and of a level left to its own time of day.</summary>
public static class WeatherLooks
{
    /// <summary>
    /// A film of water on the road: tyres keep 80 % of their dry grip, so braking takes longer
    /// and a car slides sooner, while every level stays drivable for a careful player.
    /// </summary>
    public const float WetRoadGrip = 0.8f;

    /// <summary>Packed snow: 65 % of the dry grip, the biggest loss the levels are tuned to survive.</summary>
    public const float SnowyRoadGrip = 0.65f;

    /// <summary>
    /// Whatever a look leaves out falls back to WeatherLook's defaults, so this one has dry ground,
    /// full grip, and no fall or sound.
    /// </summary>
    private static readonly WeatherLook s_sunny = new()
    {
        Sky = new SkyLight("#4a8fdc", "#d4e9f8", "#d4e9f8", "#fff4dc", 0.85f, "#74818f", new Vector3(-0.45f, -1f, 0.35f), 60f, 200f),
        Time = TimeOfDay.Day,
    };

    /// <summary>
    /// Sky and Time are set as a pair: the sky reaches the render settings, while the hour picks
    /// the materials, so changing one alone would put daytime surfaces under a night sky.
    /// </summary>
    private static readonly WeatherLook s_night = new()
    {
        Sky = LevelLighting.For(TimeOfDay.Dark),
        Time = TimeOfDay.Dark,
        Headlights = true,
    };

    /// <summary>
    /// The box is 20 m high, so a flake sinking at 1.5 m/s wraps back to the top after about 13
    /// seconds.
    /// </summary>
    private static readonly WeatherLook s_snow = new()
    {
        Sky = new SkyLight("#8d9cb0", "#dde4ec", "#dde4ec", "#f4f6ff", 0.55f, "#9aa6b6", new Vector3(-0.3f, -1f, 0.25f), 22f, 105f),
        Time = TimeOfDay.Day,
        Ground = GroundCover.Snow,
        RoadGrip = SnowyRoadGrip,
        Fall = new WeatherFall(ParticleShape.Flake, 1800, 0.12f, [new Color(1f, 1f, 1f, 0.95f), new Color(0.9f, 0.94f, 1f, 0.85f)],
            new Vector3(0.5f, -1.5f, 0.2f), 0.6f, 0f, 0f, new Vector3(20f, 10f, 20f)),
        Sound = new WeatherSound(WeatherNoise.Wind, 0.25f, 0.8f),
    };

    /// <summary>
    /// The wind runs mostly along X: at 9 m/s a bit crosses the 36 m box in 4 seconds, trailing
    /// about 0.63 m (9 × 0.07). Grip stays full.
    /// </summary>
    private static readonly WeatherLook s_dust = new()
    {
        Sky = new SkyLight("#b99565", "#e0bf8c", "#d8b27a", "#ffe2b4", 0.6f, "#8f7a5c", new Vector3(0.5f, -0.8f, 0.3f), 12f, 75f),
        Time = TimeOfDay.Day,
        Ground = GroundCover.Dust,
        Headlights = true,
        Fall = new WeatherFall(ParticleShape.Streak, 2000, 0.06f, [new Color(0.9f, 0.76f, 0.55f, 0.5f), new Color(0.78f, 0.64f, 0.45f, 0.4f)],
            new Vector3(9f, -0.4f, 2f), 1f, 0f, 0.07f, new Vector3(18f, 8f, 18f)),
        Sound = new WeatherSound(WeatherNoise.Wind, 0.45f, 1.15f),
    };

    /// <summary>
    /// Each drop trails about 0.8 m (16 × 0.05), and zero sway keeps the drops falling in parallel.
    /// </summary>
    private static readonly WeatherLook s_rainy = new()
    {
        Sky = new SkyLight("#4b5766", "#8c98a5", "#808c98", "#dbe4ef", 0.4f, "#66717f", new Vector3(-0.3f, -1f, 0.3f), 20f, 105f),
        Time = TimeOfDay.Day,
        Ground = GroundCover.Wet,
        RoadGrip = WetRoadGrip,
        Headlights = true,
        Fall = new WeatherFall(ParticleShape.Streak, 2200, 0.03f, [new Color(0.8f, 0.86f, 0.95f, 0.7f)],
            new Vector3(1f, -16f, 0.5f), 0f, 0f, 0.05f, new Vector3(20f, 11f, 20f)),
        Sound = new WeatherSound(WeatherNoise.Rain, 0.4f),
    };

    /// <summary>
    /// Gives the same result as a level whose own hour is Dusk, headlights off included.
    /// </summary>
    private static readonly WeatherLook s_sunset = new()
    {
        Sky = LevelLighting.For(TimeOfDay.Dusk),
        Time = TimeOfDay.Dusk,
    };

    /// <summary>
    /// WeatherParticles turns even-numbered leaves at 3 radians per second and odd ones at -2.1, so
    /// neighbours spin opposite ways.
    /// </summary>
    private static readonly WeatherLook s_autumn = new()
    {
        Sky = new SkyLight("#7aa0c4", "#f0d8b4", "#e8d0ac", "#ffd9a0", 0.72f, "#7d6d5d", new Vector3(0.6f, -0.75f, 0.3f), 40f, 160f),
        Time = TimeOfDay.Day,
        Ground = GroundCover.Autumn,
        Fall = new WeatherFall(ParticleShape.Leaf, 650, 0.2f,
            [Color.FromHex("#d9822b"), Color.FromHex("#b8402f"), Color.FromHex("#e0b040"), Color.FromHex("#8a5a2b")],
            new Vector3(1.4f, -1.2f, 0.6f), 1.2f, 3f, 0f, new Vector3(18f, 9f, 18f)),
        Sound = new WeatherSound(WeatherNoise.Wind, 0.2f),
    };

    /// <summary>
    /// The upward drift makes the bits rise, and the wrap returns them at the bottom. The sound is
    /// the wind loop slowed to 0.45 of its speed, which also deepens it.
    /// </summary>
    private static readonly WeatherLook s_underwater = new()
    {
        Sky = new SkyLight("#06405a", "#1b8194", "#177283", "#a6f2e8", 0.5f, "#3c7f89", new Vector3(0.1f, -1f, 0.15f), 8f, 60f),
        Time = TimeOfDay.Day,
        Ground = GroundCover.Seabed,
        Headlights = true,
        Caustics = true,
        Fall = new WeatherFall(ParticleShape.Flake, 700, 0.1f, [new Color(0.8f, 0.97f, 1f, 0.6f), new Color(0.6f, 0.85f, 0.8f, 0.4f)],
            new Vector3(0.3f, 0.9f, 0.1f), 0.5f, 0f, 0f, new Vector3(16f, 8f, 16f)),
        Sound = new WeatherSound(WeatherNoise.Wind, 0.3f, 0.45f),
    };

    /// <summary>The look of <paramref name="kind"/>; for <see cref="WeatherKind.LevelsOwn"/>, the level's own hour.</summary>
    public static WeatherLook For(WeatherKind kind, TimeOfDay levelTime) => kind switch
    {
        WeatherKind.Sunny => s_sunny,
        WeatherKind.Night => s_night,
        WeatherKind.Snow => s_snow,
        WeatherKind.Dust => s_dust,
        WeatherKind.Rainy => s_rainy,
        WeatherKind.Sunset => s_sunset,
        WeatherKind.Autumn => s_autumn,
        WeatherKind.Underwater => s_underwater,
        _ => new WeatherLook { Sky = LevelLighting.For(levelTime), Time = levelTime, Headlights = levelTime == TimeOfDay.Dark },
    };
}
