/*
 * Plays levels under a chosen weather and checks what the scene makes of it: sky and fog, falling
 * particles, road grip, lamps, headlights, paving and sound. Most tests start a WeatherRun, which
 * loads the scene with the weather already picked, and then read the engine's render settings, the
 * car and the level's materials. One test goes through the menu's buttons instead, and one sets
 * MenuController.weather_int by hand and reloads. The level's materials are found through
 * GameManager.Instance, so they are read while the run is still alive.
 */
using System.Numerics;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Scenes;
using Curbside.Game.Weather;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Weather;

/// <summary>The weather picked in the menu, as the parking scene puts it round the first level (a day car park).</summary>
public class SceneWeatherTests
{
    /// <summary>
    /// The look of level 1 without any weather: a picked weather must differ from it, and an
    /// unknown one must fall back to it.
    /// </summary>
    private static readonly SkyLight Day = LevelLighting.For(TimeOfDay.Day);

    /// <summary>
    /// Each row fills the theory's parameters in this order. A null shape means nothing falls, and
    /// a grip of 1 is the same as with no weather chosen.
    /// </summary>
    public static TheoryData<WeatherKind, ParticleShape?, float, bool, bool> Weathers() => new()
    {
        // weather, what falls, road grip, lamps and windows lit, headlights
        { WeatherKind.Sunny, null, 1f, false, false },
        { WeatherKind.Night, null, 1f, true, true },
        { WeatherKind.Snow, ParticleShape.Flake, WeatherLooks.SnowyRoadGrip, false, false },
        { WeatherKind.Dust, ParticleShape.Streak, 1f, false, true },
        { WeatherKind.Rainy, ParticleShape.Streak, WeatherLooks.WetRoadGrip, false, true },
        { WeatherKind.Sunset, null, 1f, true, false },
        { WeatherKind.Autumn, ParticleShape.Leaf, 1f, false, false },
        { WeatherKind.Underwater, ParticleShape.Flake, 1f, false, true },
    };

    [Theory]
    [MemberData(nameof(Weathers))]
    public void EachWeather_SetsItsLightFogParticlesAndGrip(WeatherKind kind, ParticleShape? falls, float grip, bool lampsLit, bool headlights)
    {
        using var run = new WeatherRun(GameplayScene.Name, level: 1, kind);
        var render = run.Engine.Render;

        // Shows only that the weather replaced the level's own colours; the exact shades are left
        // open, so they can be tuned without touching this test.
        Assert.NotEqual(Color.FromHex(Day.Fog), render.FogColor);
        Assert.NotEqual(Color.FromHex(Day.SkyTop), render.SkyTop);
        // With no particle field the left-out Shape reads as null, so the rows with null also
        // check that nothing falls.
        Assert.Equal(falls, run.Particles?.Shape);
        if (falls is not null)
            Assert.True(run.Particles!.Count >= 300, $"only {run.Particles.Count} particles");
        Assert.Equal(grip, run.Car.RoadGrip);
        Assert.Equal(headlights, run.Car.HeadlightsOn);
        // Single relies on LevelMaterials returning a shared material once, however many lamps use
        // it. A lit head is one whose emission is not black, while the pool of light under it
        // exists as a material only when lamps are lit.
        Assert.Equal(lampsLit, LevelMaterials(run).Single(m => m.Name == "Lamp head").Emission != Color.Black);
        Assert.Equal(lampsLit, LevelMaterials(run).Any(m => m.Name == "Lamp pool"));
        Assert.Equal(kind == WeatherKind.Underwater, run.Host.FindObject("Caustics") is not null);
        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void TheMenusPick_IsTheWeatherOfTheNextLevel()
    {
        using var menu = new Tests.Menu.MenuRun();
        // Stored before the menu opens, so that the value is there when Open runs.
        menu.Store.SetInt("profilesaved", 2);
        menu.Open();
        menu.Host.Press("WeatherButton");
        menu.Host.Press("WeatherRain");
        // Loaded on the menu's own host, so the pick has to travel from the button to the level by
        // the game's own route.
        menu.Host.LoadScene(GameplayScene.Name);
        menu.Host.RunFrames(2);

        Assert.Equal(ParticleShape.Streak, menu.Host.FindObject(SceneWeather.ObjectName)!.GetComponent<ParticleField>()!.Shape);
        Assert.Equal(WeatherLooks.WetRoadGrip, PlayerVehicles.Of(menu.Host.Engine).Active!.RoadGrip);
    }

    [Fact]
    public void EveryWeather_HasASkyOfItsOwn()
    {
        // GetValues sorts by number, so Skip(1) leaves out the lowest value of the enum.
        var skies = Enum.GetValues<WeatherKind>().Skip(1).Select(k => WeatherLooks.For(k, TimeOfDay.Day).Sky).ToList();

        // Two weathers may share a top colour or a fog colour, but not the pair.
        Assert.Equal(skies.Count, skies.Select(s => (s.SkyTop, s.Fog)).Distinct().Count());
    }

    [Fact]
    public void RainWetsAndSnowCoversTheRoad_TheLevelItselfIsPavedWithIt()
    {
        // The block disposes the rain run before the snow run starts, so the two games never
        // overlap.
        using (var rain = new WeatherRun(GameplayScene.Name, level: 1, WeatherKind.Rainy))
        {
            var asphalt = LevelMaterials(rain).Where(m => m.Name.StartsWith("Asphalt", StringComparison.Ordinal)).ToList();
            // Needed because Assert.All passes on an empty list, which would hide a renamed
            // asphalt material.
            Assert.NotEmpty(asphalt);
            Assert.All(asphalt, m => Assert.True(m.Gloss > 0.5f, $"{m.Name} shines only {m.Gloss}"));
        }
        using var snow = new WeatherRun(GameplayScene.Name, level: 1, WeatherKind.Snow);
        Assert.All(LevelMaterials(snow).Where(m => m.Name.StartsWith("Asphalt", StringComparison.Ordinal)),
            m => Assert.EndsWith("under snow", m.MainTexture!.Name));
        Assert.EndsWith("under snow", GrassOf(snow).MainTexture!.Name);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(17, true)]
    public void NoChoice_LeavesEachLevelItsOwnLook(int level, bool dark)
    {
        using var run = new WeatherRun(GameplayScene.Name, level, weather: null);
        var own = LevelLighting.For(dark ? TimeOfDay.Dark : TimeOfDay.Day);

        Assert.Equal(Color.FromHex(own.Fog), run.Engine.Render.FogColor);
        Assert.Equal(own.FogEnd, run.Engine.Render.FogEnd);
        Assert.Null(run.Particles);
        // The weather object is there even when nothing was chosen, but it carries no sound.
        Assert.Null(run.WeatherObject!.GetComponent<AudioSource>());
        Assert.Equal(1f, run.Car.RoadGrip);
        Assert.Equal(dark, run.Car.HeadlightsOn);
        Assert.All(LevelMaterials(run), m => Assert.Equal(0f, m.Gloss));
    }

    [Fact]
    public void AnUnknownWeather_IsTheLevelsOwn_WithOneErrorLine()
    {
        using var run = new WeatherRun(GameplayScene.Name, level: 1, weather: null);
        // A number that no weather has. It is set after the run has started, so the scene must be
        // loaded again for it to take effect.
        MenuController.weather_int = 12;
        run.Host.LoadScene(GameplayScene.Name);
        run.Host.RunFrames(2);

        // Exactly one such line may appear; a message repeated every frame would fail here.
        Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error && l.Text == "Unknown weather 12; each level keeps its own.");
        Assert.Equal(Color.FromHex(Day.Fog), run.Engine.Render.FogColor);
        Assert.Null(run.Particles);
    }

    [Theory]
    [InlineData(WeatherKind.Rainy)]
    [InlineData(WeatherKind.Autumn)]
    public void WeatherSounds_PlayInALoop(WeatherKind kind)
    {
        using var run = new WeatherRun(GameplayScene.Name, level: 1, kind);
        var sound = run.WeatherObject!.GetComponent<AudioSource>()!;

        Assert.True(sound.IsPlaying);
        Assert.True(sound.Loop);
        // A playing clip could still be silent, so at least one sample must rise above 0.05.
        Assert.Contains(sound.Clip!.Samples, s => MathF.Abs(s) > 0.05f);
    }

    /// <summary>The car leaves the spot where the pool was made: every bit must still fill the air round the camera.</summary>
    [Fact]
    public void TheParticles_KeepFillingTheBoxRoundTheCamera_WhereverItGoes()
    {
        using var run = new WeatherRun(GameplayScene.Name, level: 1, WeatherKind.Snow);
        var field = run.Particles!;
        // Copied, so the comparison at the end has the old positions and not the moved ones.
        var before = field.Positions.ToArray();
        // Moves the car 75 m in one go, and the two seconds after it let the camera and the flakes
        // catch up.
        run.Car.Transform.Position += new Vector3(60, 0, 45);
        run.Host.RunSeconds(2);

        var eye = Camera.Main(run.Engine)!.Transform.Position;
        // One centimetre of slack on each axis absorbs rounding for flakes right at the edge of
        // the box.
        var box = WeatherLooks.For(WeatherKind.Snow, TimeOfDay.Day).Fall!.HalfExtent + new Vector3(0.01f);
        Assert.All(field.Positions, p => Assert.True(Vector3.Abs(p - eye).X <= box.X && Vector3.Abs(p - eye).Y <= box.Y && Vector3.Abs(p - eye).Z <= box.Z,
            $"{p} is outside the box round the camera at {eye}"));
        // Pairs old and new positions by index, so each flake must have moved from its own former
        // place.
        Assert.True(field.Positions.Zip(before).Count(pair => pair.First != pair.Second) == field.Count, "some flakes stood still");
    }

    /// <summary>The shared materials the played level's own renderers use.</summary>
    private static IEnumerable<Material> LevelMaterials(WeatherRun run)
    {
        // Takes the level now being played from the game's manager. OfType drops renderers without
        // a material, and Distinct keeps one entry for each shared material.
        var manager = GameManager.Instance!;
        var level = manager.levels[manager.levelIndex];
        return level.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).OfType<Material>().Distinct();
    }

    /// <summary>
    /// Searches inactive objects too, and throws if the surroundings have no material whose name
    /// starts with Grass.
    /// </summary>
    private static Material GrassOf(WeatherRun run) =>
        run.Host.FindObject("Environment")!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.Material!).First(m => m.Name.StartsWith("Grass", StringComparison.Ordinal));
}
