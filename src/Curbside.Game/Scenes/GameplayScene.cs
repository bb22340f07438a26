using Curbside.Game.Modes;
using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Weather;

namespace Curbside.Game.Scenes;

/// <summary>
/// The parking mode: every level (one shown at a time, built when first shown), every vehicle of the catalogue, the chase
/// camera, the on-screen controls, the HUD and panels, and the manager wired to all of them.
/// </summary>
public static class GameplayScene
{
    public const string Name = SceneNames.Gameplay;

    public static SceneDefinition Definition { get; } = new(Name, 4, Build);

    public static void Build(Engine engine)
    {
        var levels = ParkingLevels.LoadAll(engine.Log);
        // The level this run will play decides the lights (unless the player chose a weather) and
        // which lifts the cars start; the manager reads the same key when the scene begins.
        var played = Math.Clamp(StoreKeys.ParkingCurrentLevel.Read(engine.Store), 0, levels.Count - 1);
        var level = levels[played];
        Build(engine, levels, played, $"Level {level.Number}: {level.Name}", GameplayScreens.CompletionReward);
    }

    /// <summary>
    /// The parking scene around <paramref name="levels"/>, playing the one at <paramref name="played"/>
    /// under <paramref name="title"/>; <paramref name="reward"/> is the complete panel's line.
    /// </summary>
    public static GameManager Build(Engine engine, IReadOnlyList<ParkingLevel> levels, int played, string title, string reward)
    {
        var weather = SceneWeather.Apply(engine, SceneWeather.Chosen(engine), levels[played].Theme.Time);
        levels = [.. levels.Select(level => level with { Theme = weather.Restyle(level.Theme) })];

        // Every level keeps its root and start point in the scene; only the played one is built
        // now, since the cars' rule is wired to its lifts. Any other is built if it is ever shown.
        var root = new SceneObject(engine, "Levels");
        var levelRoots = levels.Select(level => ParkingLevelBuilder.BuildOnActivation(engine, level, root)).ToList();
        var playedLevel = levelRoots[played].BuildNow();

        var managerObject = new SceneObject(engine, "GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        manager.levels = [.. levelRoots.Select(l => l.GameObject)];
        manager.startingpointposition = [.. levelRoots.Select(l => l.StartPoint!)];
        var notice = RuleNotice.Create(engine);
        manager.Players = [.. VehicleCatalogue.Cars.Select((model, i) => Vehicle(engine, model, i, playedLevel, notice, weather))];
        manager.env = Environment(engine, weather.Surroundings(engine));

        new SceneObject(engine, "CallAds").AddComponent<CallAds>();
        manager.FailedSound = LevelSounds.Clip(engine, null, "FailedSound", SoundBank.Fail);
        manager.ButtonClickSound = LevelSounds.Clip(engine, null, "ButtonClickSound", SoundBank.Click);
        manager.bg_music = LevelSounds.Music(engine);

        // Higher and steeper than a racing chase: the bay and the hurdles must read at a glance.
        var chase = ChaseCamera.Create(engine, fieldOfView: 55f, distance: 8f, height: 5f, pitch: 26f);

        new SceneObject(engine, "MobileControls").AddComponent<MobileControls>();
        GameplayScreens.Build(engine, manager, chase, title, levels[played].ShownHint, reward);
        return manager;
    }

    private static SceneObject Vehicle(Engine engine, CarModel model, int index, BuiltParkingLevel level, RuleNotice notice, ActiveWeather weather)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length], rules: ModeRegistry.Rules);
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        // The road's grip, and the headlights on at night and in rain, dust or murk.
        weather.Dress(car);
        var rule = car.GetComponent<playercullision>()!;
        rule.Lifter = level.Lifter;
        rule.Lifter1 = level.Lifter1;
        rule.Lifter2 = level.Lifter2;
        rule.Paved = level.Paved;
        rule.Notice = notice;
        car.SetActive(false);
        return car;
    }

    /// <summary>
    /// The world around every level: open grass to the horizon and a ring of distant trees. The
    /// grass lies well below the levels' own ground, so a roof-deck level keeps its drop to the street.
    /// </summary>
    private static SceneObject Environment(Engine engine, MaterialCatalogue m)
    {
        var env = new SceneObject(engine, "Environment") { IsStatic = true };
        Props.Prop(env, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(150, 150)), new Vector3(0, -14f, 0), new Vector3(900, 1, 900));
        for (var i = 0; i < 28; i++)
        {
            var angle = i * MathF.Tau / 28;
            var distance = 120f + (i % 3 * 18f);
            Props.Tree(env, m, new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance), 1.4f + (i % 4 * 0.2f));
        }
        env.MarkAsTemplate();
        return env;
    }

}
