/*
 * Lays out a complete parking level in code, so that tests can run the real manager and car
 * components without an asset file. `Build` creates the levels, start points, cars, props, panels
 * and sounds first, and only then hands them to a `GameManager` through `WireManager`, because the
 * manager takes references to finished objects. The small private helpers each make one kind of
 * object and return it, mostly switched off, as the starting state of a level. The options decide
 * the counts, the attempts label, the second manager and a last change to the main manager's
 * wiring.
 */
using System.Numerics;
using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Gameplay;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>What a fixture parking scene holds; <see cref="Build"/> wires every field of its manager.</summary>
internal sealed class ParkingScene
{
    /// <summary>
    /// Filled by `Build`; the `null!` only quiets the compiler, so an instance made with `new`
    /// alone has no manager, panels or sounds to read.
    /// </summary>
    public GameManager Manager { get; private set; } = null!;

    /// <summary>
    /// Null unless the options ask for a second manager.
    /// </summary>
    public GameManager? SecondManager { get; private set; }

    public SceneObject[] Levels { get; private set; } = [];

    /// <summary>
    /// One per level, at the same index as in `Levels`.
    /// </summary>
    public SceneObject[] StartPoints { get; private set; } = [];

    public SceneObject[] Vehicles { get; private set; } = [];

    public SceneObject LoadingPanel { get; private set; } = null!;

    public SceneObject CompletePanel { get; private set; } = null!;

    public SceneObject PausePanel { get; private set; } = null!;

    public SceneObject FailPanel { get; private set; } = null!;

    public SceneObject AssetLoading { get; private set; } = null!;

    public SceneObject NextBtn { get; private set; } = null!;

    public LevelAnimation NidleAnimation { get; private set; } = null!;

    public AudioSource FailedSound { get; private set; } = null!;

    public AudioSource ClickSound { get; private set; } = null!;

    public AudioSource Music { get; private set; } = null!;

    public TextLabel Coins { get; private set; } = null!;

    /// <summary>
    /// Null when the options leave the label out, and the manager's `attemptsText` is then null as
    /// well.
    /// </summary>
    public TextLabel? Attempts { get; private set; }

    /// <summary>
    /// Sits on `CompletePanel` and goes up with each `OnEnable`, so a test can tell a panel shown
    /// twice from one shown once.
    /// </summary>
    public ShowCounter CompletePanelShows { get; private set; } = null!;

    // Level props, away from every start point.
    public SceneObject Hurdle { get; private set; } = null!;

    public SceneObject Goal { get; private set; } = null!;

    public SceneObject GoalMarker { get; private set; } = null!;

    public SceneObject LifterZone { get; private set; } = null!;

    public SceneObject LiftZone { get; private set; } = null!;

    public LevelAnimation[] Lifts { get; private set; } = [];

    /// <summary>
    /// Turns degrees into radians for a rotation about the vertical axis: 90 gives 90 × π / 180,
    /// about 1.571.
    /// </summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// The order matters: the lifts come before the cars that refer to them, the complete panel
    /// before its button, and "Environment" before the managers, which look it up by name.
    /// </summary>
    public static ParkingScene Build(Engine e, ParkingSceneOptions options)
    {
        var s = new ParkingScene();
        s.Levels = [.. Enumerable.Range(0, options.LevelCount).Select(i => Inactive(new SceneObject(e, $"Level{i}")))];
        // Every start point differs in place and heading, so a car put at the wrong one shows up:
        // level 3 starts at x = 60 with a yaw of 30 degrees. The scale of 2 differs from the cars'
        // own 1.5, which makes a copied scale visible too.
        s.StartPoints = [.. Enumerable.Range(0, options.LevelCount).Select(i =>
        {
            var start = new SceneObject(e, $"Start{i}");
            start.Transform.Position = new Vector3(i * 20f, 0f, 0f);
            start.Transform.Rotation = Yaw(i * 10f);
            start.Transform.LocalScale = new Vector3(2f);
            return start;
        })];

        s.Lifts = [.. Enumerable.Range(0, 3).Select(i => Disabled(new SceneObject(e, $"Lift{i}").AddComponent<LevelAnimation>()))];
        // Each car takes the catalogue entry at its own index, so `VehicleCount` must not exceed
        // the number of cars in the catalogue.
        s.Vehicles = [.. Enumerable.Range(0, options.VehicleCount).Select(i => Vehicle(e, i, s.Lifts))];

        // The props stand at z = 60 while the start points lie along z = 0, and they are 40 apart
        // with boxes 6 wide, so a car can touch one without touching another. The tags are what
        // tells them apart, and their letter case differs ("Lifter", "lift").
        s.Hurdle = Box(e, "Hurdle", "Hurdle", new Vector3(0f, 0f, 60f), trigger: false);
        s.Goal = Box(e, "Goal", "complete", new Vector3(40f, 0f, 60f), trigger: false);
        s.GoalMarker = Inactive(new SceneObject(e, "GoalMarker", s.Goal));
        s.LifterZone = Box(e, "LifterZone", "Lifter", new Vector3(80f, 0f, 60f), trigger: true);
        s.LiftZone = Box(e, "LiftZone", "lift", new Vector3(120f, 0f, 60f), trigger: true);

        var canvas = new SceneObject(e, "Canvas");
        canvas.AddComponent<Canvas>();
        s.LoadingPanel = PanelObject(e, "LoadingPanel", canvas);
        s.CompletePanel = PanelObject(e, "CompletePanel", canvas);
        s.CompletePanel.AddComponent<Complete_Panels_inter>();
        // Added once the panel is already inactive, so that building the scene is not itself
        // counted as showing it.
        s.CompletePanelShows = s.CompletePanel.AddComponent<ShowCounter>();
        s.PausePanel = PanelObject(e, "PausePanel", canvas);
        s.FailPanel = PanelObject(e, "FailPanel", canvas);
        s.AssetLoading = PanelObject(e, "assetloading", canvas);
        s.NextBtn = new SceneObject(e, "NextBtn", s.CompletePanel);
        s.NextBtn.AddComponent<Button>();
        s.Coins = new SceneObject(e, "Coins", canvas).AddComponent<TextLabel>();
        if (options.WithAttemptsLabel)
            s.Attempts = new SceneObject(e, "Attempts", canvas).AddComponent<TextLabel>();

        s.FailedSound = Sound(e, "FailedSound", Synth.Tone("fail", 220, 2.0));
        s.ClickSound = Sound(e, "ClickSound", Synth.Tone("click", 1200, 0.5));
        s.Music = Sound(e, "LevelMusic", Synth.Tone("music", 330, 1.0));
        s.Music.Loop = true;
        s.NidleAnimation = Disabled(new SceneObject(e, "Nidle").AddComponent<LevelAnimation>());
        // Not kept in a property; `WireManager` finds it by this exact name, and its `First`
        // throws if no such object exists.
        Inactive(new SceneObject(e, "Environment"));

        new SceneObject(e, "Ads").AddComponent<CallAds>();
        s.Manager = WireManager(e, "GameManager", s, options.MaxAttempts);
        // Runs before the second manager is made and receives the main one only, so field changes
        // made here leave the other manager's wiring as `WireManager` sets it.
        options.Rewire?.Invoke(s.Manager);
        // Both managers are given the same levels, cars and panels, and differ in their attempts:
        // with the default of 3 the second one gets 5, so the limit shows which of them is in
        // charge.
        if (options.SecondManager)
            s.SecondManager = WireManager(e, "GameManager2", s, options.MaxAttempts + 2);
        return s;
    }

    private static GameManager WireManager(Engine e, string name, ParkingScene s, int maxAttempts)
    {
        var m = new SceneObject(e, name).AddComponent<GameManager>();
        m.levels = s.Levels;
        m.Players = s.Vehicles;
        m.startingpointposition = s.StartPoints;
        m.env = e.Lifecycle.Objects.First(o => o.Name == "Environment");
        m.LoadingPanel = s.LoadingPanel;
        m.CompletePanel = s.CompletePanel;
        m.PausePanel = s.PausePanel;
        m.FailPanel = s.FailPanel;
        m.assetloading = s.AssetLoading;
        m.NextBtn = s.NextBtn;
        // The manager takes the whole object here and for `bg_music`, but the audio components
        // themselves for the two other sounds.
        m.Nidle = s.NidleAnimation.GameObject;
        m.FailedSound = s.FailedSound;
        m.ButtonClickSound = s.ClickSound;
        m.bg_music = s.Music.GameObject;
        m.coinstotal = s.Coins;
        m.attemptsText = s.Attempts;
        m.maxAttempts = maxAttempts;
        return m;
    }

    /// <summary>
    /// Needs at least three lifts, and all cars share the same three. The controller is disabled
    /// with its engine off, and the car is deactivated last, once all its components are in place.
    /// </summary>
    private static SceneObject Vehicle(Engine e, int index, LevelAnimation[] lifts)
    {
        var car = CarBuilder.BuildPlayerCar(e, VehicleCatalogue.Cars[index], index, Palette.Paints[0]);
        car.Transform.LocalScale = new Vector3(1.5f);
        var controller = car.GetComponent<VehicleController>()!;
        controller.Enabled = false;
        controller.EngineRunning = false;
        var rule = car.AddComponent<playercullision>();
        rule.Lifter = lifts[0];
        rule.Lifter1 = lifts[1];
        rule.Lifter2 = lifts[2];
        // One rule component for each of three other modes goes on the same car, so a test can
        // check what becomes of rules that do not belong to parking.
        car.AddComponent<OtherModeRule>().Mode = GameMode.Drift;
        car.AddComponent<OtherModeRule>().Mode = GameMode.CityDriving;
        car.AddComponent<OtherModeRule>().Mode = GameMode.DrivingSchool;
        return Inactive(car);
    }

    private static SceneObject Box(Engine e, string name, string tag, Vector3 position, bool trigger)
    {
        var box = new SceneObject(e, name) { Tag = tag };
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(6f, 1f, 1f);
        collider.IsTrigger = trigger;
        return box;
    }

    private static SceneObject PanelObject(Engine e, string name, SceneObject canvas)
    {
        var panel = new SceneObject(e, name, canvas);
        panel.AddComponent<Panel>();
        return Inactive(panel);
    }

    private static AudioSource Sound(Engine e, string name, AudioClip clip)
    {
        var source = new SceneObject(e, name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static SceneObject Inactive(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Generic so that the caller gets the component back under its own type and can store it
    /// without a cast.
    /// </summary>
    private static T Disabled<T>(T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }
}
