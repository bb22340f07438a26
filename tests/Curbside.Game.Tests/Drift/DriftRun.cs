using Curbside.Game.Ads;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Store;

namespace Curbside.Game.Tests.Drift;

/// <summary>A headless run of the game's own "Drift" scene on a chosen course, started and one frame in.</summary>
internal sealed class DriftRun : IDisposable
{
    private readonly TestHost _run = new(CurbsideGame.Register);

    /// <param name="ghostFile">The text of the course's ghost file, there before the scene loads.</param>
    public DriftRun(int course = 0, int money = 0, bool ads = false, int unlocked = 0, string? ghostFile = null)
    {
        if (ghostFile is not null)
            File.WriteAllText(GhostFile.PathOf(_run.Folder, course), ghostFile);
        if (ads)
        {
            var holder = new SceneObject(Engine, "AdManager");
            holder.MarkPersistent();
            Ads = holder.AddComponent<RecordingAdManager>();
            AdmobAdManager.instance = Ads;
        }
        StoreKeys.DriftCurrentLevel.Write(Store, course);
        StoreKeys.DriftUnlockedLevel.Write(Store, unlocked);
        StoreKeys.UserMoney.Write(Store, money);
        Host.LoadScene(SceneNames.Drift);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => _run.Host;

    public RecordingAdManager? Ads { get; }

    public Engine Engine => Host.Engine;

    public ProgressStore Store => Host.Store;

    public drift_manager Manager => drift_manager.Instance!;

    public SceneObject Car => Host.FindWithTag(Checkpoint.PlayerTag)!;

    public drift_collision Rule => Car.GetComponent<drift_collision>()!;

    public DriftGhost Ghosts => Host.Find<DriftGhost>()!;

    public string GhostPath => GhostFile.PathOf(_run.Folder, Manager.LevelIndex);

    public SceneObject Course => Manager.Levels[Manager.LevelIndex];

    public SceneObject Part(string name) => Course.FindChild(name)!;

    public int Money => StoreKeys.UserMoney.Read(Store);

    /// <summary>Puts the car on a spot of the course, standing still, so its next physics step meets what is there.</summary>
    public void PutCarAt(SceneObject spot)
    {
        Car.Transform.Position = spot.Transform.Position;
        Host.RunSeconds(0.1);
    }

    public void Dispose() => _run.Dispose();
}
