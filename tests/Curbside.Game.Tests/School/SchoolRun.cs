using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes.School;
using Curbside.Game.Scenes;
using Curbside.Game.Session;
using Curbside.Game.Tests.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Store;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.School;

/// <summary>
/// A headless run of the "driving" scene in school mode (or, from the moment it is built, in another
/// mode number), on a chosen lesson, started and one frame in.
/// </summary>
internal sealed class SchoolRun : IDisposable
{
    private readonly TestHost _run = new();

    /// <param name="car">The car chosen in the garage.</param>
    public SchoolRun(int level = 0, int money = 0, bool ads = false, int unlocked = 0, int mode = 1, int car = 0, Action<ProgressStore>? setUp = null)
    {
        RunChoices.Of(Engine).Car = car;
        setUp?.Invoke(Store);
        if (ads)
        {
            var holder = new SceneObject(Engine, "AdManager");
            holder.MarkPersistent();
            Ads = holder.AddComponent<RecordingAdManager>();
            AdmobAdManager.instance = Ads;
        }
        StoreKeys.SchoolCurrentLevel.Write(Store, level);
        StoreKeys.SchoolUnlockedLevel.Write(Store, unlocked);
        StoreKeys.UserMoney.Write(Store, money);
        _run.Register(SceneNames.MainMenu, _ => { });
        MenuController.modenumber = drivingmanager.ModeNumber;
        _run.Start(SceneNames.Driving, engine =>
        {
            DrivingScene.Build(engine);
            // Another mode number only from here on, so the scene is still built for the school.
            MenuController.modenumber = mode;
        });
        Host.RunFrames(1);
    }

    public const string CityRoot = DrivingScene.CityRootName;

    public HeadlessHost Host => _run.Host;

    public Engine Engine => Host.Engine;

    public ProgressStore Store => Host.Store;

    public RecordingAdManager? Ads { get; }

    public drivingmanager Manager => drivingmanager.Instance!;

    public SceneObject Car => Manager.Players[Manager.PlayerNo];

    public VehicleController Controller => Car.GetComponent<VehicleController>()!;

    public SceneObject Level => Manager.Levels[Manager.LevelNo];

    public int Money => StoreKeys.UserMoney.Read(Store);

    public SceneObject Part(string name) => FindIn(Level, name)!;

    /// <summary>Runs the cutscene to its end, as the player would by pressing Skip.</summary>
    public void Skip()
    {
        Manager.SkipCutscene();
        Host.RunFrames(2);
    }

    /// <summary>Puts the car standing still on a part of the level, so its next physics step meets what is there.</summary>
    public void PutCarAt(SceneObject spot)
    {
        Car.Transform.Position = spot.Transform.Position;
        Car.Transform.Rotation = spot.Transform.Rotation;
        Host.RunSeconds(0.1);
    }

    /// <summary>Away from every trigger, on the start pose.</summary>
    public void PutCarAtStart() => PutCarAt(Part("Start"));

    public void Dispose() => _run.Dispose();

    private static SceneObject? FindIn(SceneObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Children)
        {
            if (FindIn(child, name) is { } found)
                return found;
        }
        return null;
    }
}
