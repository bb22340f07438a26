using Curbside.Game.Ads;
using Curbside.Game.Modes.City;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Tests.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Store;

namespace Curbside.Game.Tests.City;

/// <summary>A headless run of the game's own "driving" scene in a mode number, on a chosen city level, one frame in.</summary>
internal sealed class CityRun : IDisposable
{
    private readonly TestHost _run = new(CurbsideGame.Register);

    public CityRun(int level = 0, int mode = CityManager.ModeNumber, int money = 0, bool ads = false, int unlocked = 0)
    {
        if (ads)
        {
            var holder = new SceneObject(Engine, "AdManager");
            holder.MarkPersistent();
            Ads = holder.AddComponent<RecordingAdManager>();
            AdmobAdManager.instance = Ads;
        }
        MenuController.modenumber = mode;
        StoreKeys.CityCurrentLevel.Write(Store, level);
        StoreKeys.CityUnlockedLevel.Write(Store, unlocked);
        StoreKeys.UserMoney.Write(Store, money);
        Host.LoadScene(SceneNames.Driving);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => _run.Host;

    public RecordingAdManager? Ads { get; }

    public Engine Engine => Host.Engine;

    public ProgressStore Store => Host.Store;

    public CityManager Manager => CityManager.Instance!;

    public SceneObject Car => Manager.Players[Manager.PlayerNo];

    public SceneObject Level => Manager.Levels[Manager.LevelNo];

    public SceneObject Part(string name) => Level.FindChild(name)!;

    /// <summary>Every live object of a name, active or not.</summary>
    public SceneObject[] Objects(string name) => [.. Engine.Lifecycle.Objects.Where(o => o.IsAlive && o.Name == name)];

    public int Money => StoreKeys.UserMoney.Read(Store);

    /// <summary>Puts the car standing still on a spot, facing its way, so its next physics step meets what is there.</summary>
    public void PutCarAt(SceneObject spot)
    {
        Car.Transform.Position = spot.Transform.Position;
        Car.Transform.Rotation = spot.Transform.Rotation;
        Host.RunSeconds(0.1);
    }

    /// <summary>Back on the start, clear of every trigger.</summary>
    public void MoveCarAway()
    {
        Car.Transform.Position = Manager.CarStartPositions[Manager.LevelNo].Position;
        Host.RunSeconds(0.1);
    }

    public void Dispose() => _run.Dispose();
}
