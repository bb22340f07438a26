using System.Numerics;
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Physics;
using Curbside.Platform.Store;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>
/// A headless run in a fresh temp folder with the fixture parking scene registered as "Gameplay"
/// and, on request, a tiny "MainMenu" and a recording ad manager that lives across scenes.
/// </summary>
internal sealed class ParkingRun : IDisposable
{
    private readonly TestHost _run = new();

    public ParkingRun(ParkingSceneOptions? options = null)
    {
        Options = options ?? new ParkingSceneOptions();
        Engine.Scenes.Register(SceneNames.Gameplay, 1, e =>
        {
            Builds++;
            Scene = ParkingScene.Build(e, Options);
        });
    }

    public ParkingSceneOptions Options { get; }

    public string Directory => _run.Folder;

    public HeadlessHost Host => _run.Host;

    public Engine Engine => Host.Engine;

    public ProgressStore Store => Host.Store;

    /// <summary>The scene of the latest build.</summary>
    public ParkingScene Scene { get; private set; } = null!;

    public GameManager Manager => Scene.Manager;

    public int Builds { get; private set; }

    public RecordingAdManager? Ads { get; private set; }

    public SceneObject Vehicle => Scene.Vehicles[Manager.PlayerNo];

    public PhysicsBody Body => Vehicle.GetComponent<PhysicsBody>()!;

    public IEnumerable<LogLine> Errors => Host.Logs.Where(l => l.Channel == LogChannel.Error);

    public RecordingAdManager AddAdManager()
    {
        var holder = new SceneObject(Engine, "AdManager");
        holder.MarkPersistent();
        Ads = holder.AddComponent<RecordingAdManager>();
        AdmobAdManager.instance = Ads;
        return Ads;
    }

    public void RegisterMenu() => Engine.Scenes.Register(SceneNames.MainMenu, 0, e => _ = new SceneObject(e, "Menu"));

    /// <summary>Loads the level as the menu would have chosen it and runs its first frame.</summary>
    public void Start(int level = 0, int vehicle = 0)
    {
        StoreKeys.ParkingCurrentLevel.Write(Store, level);
        PlayerSelectionController.currentPlayer = vehicle;
        Host.LoadScene(SceneNames.Gameplay);
        Host.RunFrames(1);
    }

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Host.RunFrames(frames);

    /// <summary>Puts the vehicle just in front of a prop, rolling towards it; the next frames bring the contact.</summary>
    public void Approach(SceneObject prop)
    {
        Vehicle.Transform.Rotation = Quaternion.Identity;
        Vehicle.Transform.Position = prop.Transform.Position - new Vector3(0f, 0f, 4f);
        Body.Velocity = new Vector3(0f, 0f, 4f);
    }

    /// <summary>Drives the vehicle into a prop through the real physics and lets it settle there.</summary>
    public void DriveInto(SceneObject prop)
    {
        Approach(prop);
        Host.RunSeconds(1.5);
    }

    /// <summary>Puts the vehicle onto a prop, as a frozen car must be moved.</summary>
    public void PlaceOn(SceneObject prop)
    {
        Vehicle.Transform.Position = prop.Transform.Position;
        Host.RunFrames(3);
    }

    public void MoveAway()
    {
        Vehicle.Transform.Position = new Vector3(0f, 0f, -200f);
        Host.RunFrames(3);
    }

    public int LogCount(string text) => Host.Logs.Count(l => l.Channel == LogChannel.Log && l.Text == text);

    public void Dispose() => _run.Dispose();
}
