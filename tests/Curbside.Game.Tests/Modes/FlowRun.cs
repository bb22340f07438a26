using System.Globalization;
using System.Reflection;
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Tests.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Modes;

/// <summary>
/// A mode's own scene, one frame in, with an ad manager that writes down what it is asked; it plays
/// a flow as a player's button would and writes down every change the player could see, frame by frame.
/// The manager is read by the names its scene gives its panels, so the record does not depend on how the flows are built.
/// </summary>
internal sealed class FlowRun : IDisposable
{
    private static readonly (string Mode, string Scene, int ModeNumber, IntKey Level, string Manager, string[] Panels, string Complete)[] s_modes =
    [
        ("parking", SceneNames.Gameplay, 0, StoreKeys.ParkingCurrentLevel, "GameManager",
            ["LoadingPanel", "CompletePanel", "PausePanel", "FailPanel", "assetloading"], "CompleteGame"),
        ("city", SceneNames.Driving, 2, StoreKeys.CityCurrentLevel, "CityManager",
            ["LoadingPanel", "CompletePanel", "PausePanel", "FailPanel", "assetloading"], "CompleteGame"),
        ("school", SceneNames.Driving, 1, StoreKeys.SchoolCurrentLevel, "drivingmanager",
            ["LoadingPanel", "CompletePanel", "PausePanel", "FailPanel", "assetloading"], "CompleteGame"),
        ("drift", SceneNames.Drift, 3, StoreKeys.DriftCurrentLevel, "drift_manager",
            ["Loading_Panel", "Complete_Panel", "Pause_Panel", "Fail_Panel", "AD_Panel"], "Complete"),
    ];

    private static readonly string[] s_panelWords = ["loading", "complete", "pause", "fail", "ad-wait"];

    private readonly TestHost _run = new(CurbsideGame.Register);
    private readonly (string Mode, string Scene, int ModeNumber, IntKey Level, string Manager, string[] Panels, string Complete) _mode;

    /// <param name="houseAds">The game's own ad manager on the house network, started as the game starts it, instead of the recording one.</param>
    public FlowRun(string mode, int level = 0, bool houseAds = false)
    {
        _mode = s_modes.Single(m => m.Mode == mode);
        MenuController.modenumber = _mode.ModeNumber;
        _mode.Level.Write(Host.Store, level);
        StoreKeys.UserMoney.Write(Host.Store, 0);
        if (houseAds)
        {
            StartWithHouseAds();
        }
        else
        {
            var holder = new SceneObject(Host.Engine, "AdManager");
            holder.MarkPersistent();
            Ads = holder.AddComponent<RecordingAdManager>();
            AdmobAdManager.instance = Ads;
            Host.LoadScene(_mode.Scene);
        }
        Host.RunFrames(1);
        Manager = (Component)Host.Engine.Lifecycle.Objects
            .Where(o => o.IsAlive)
            .SelectMany(o => o.GetComponents<Component>())
            .First(c => c.GetType().Name == _mode.Manager && c.IsAlive);
        Ads?.Calls.Clear();
    }

    public HeadlessHost Host => _run.Host;

    /// <summary>Null with the house ads.</summary>
    public RecordingAdManager? Ads { get; }

    public Component Manager { get; }

    public int Money => StoreKeys.UserMoney.Read(Host.Store);

    /// <summary>Presses the manager's operation for a flow: Complete, Fail, Pause, Resume, Home, Next, Restart.</summary>
    public void Do(string flow)
    {
        var name = flow switch
        {
            "Complete" => _mode.Complete,
            "Fail" or "Pause" or "Resume" => flow + "Game",
            _ => flow,
        };
        Manager.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!.Invoke(Manager, null);
    }

    /// <summary>What the player sees now: panels up, ad calls so far, stopped time; or the scene it moved to.</summary>
    public string Look()
    {
        if (Host.ActiveScene != _mode.Scene)
            return "scene " + Host.ActiveScene;
        if (!Manager.IsAlive)
            return "scene " + Host.ActiveScene + " again";
        var shown = _mode.Panels.Select((field, i) => (Panel(field), s_panelWords[i]))
            .Where(p => p.Item1 is { IsAlive: true, ActiveSelf: true })
            .Select(p => p.Item2);
        var look = string.Join(" ", shown.DefaultIfEmpty("-"));
        if (Ads is { Calls.Count: > 0 })
            look += " | " + string.Join(", ", Ads.Calls);
        if (Host.TimeScale == 0)
            look += " | stopped";
        return look;
    }

    /// <summary>Runs on for some seconds and writes down each change of <see cref="Look"/>, with its time from now.</summary>
    public string Watch(double seconds, double from = 0)
    {
        var changes = new List<string>();
        var last = "";
        var frames = (int)Math.Round(seconds / Host.FrameDelta);
        for (var frame = 0; frame <= frames; frame++)
        {
            var look = Look();
            if (look != last)
                changes.Add((from + (frame * Host.FrameDelta)).ToString("0.00", CultureInfo.InvariantCulture) + " " + look);
            last = look;
            if (look.StartsWith("scene ", StringComparison.Ordinal))
                break;
            Host.RunFrames(1);
        }
        return string.Join("; ", changes);
    }

    public SceneObject? Panel(string field) =>
        Manager.GetType().GetField(field)!.GetValue(Manager) as SceneObject;

    public void Dispose() => _run.Dispose();

    /// <summary>A mode's level with the player at the wheel: a lesson's cutscene skipped, half a second in.</summary>
    public static FlowRun Driving(string mode)
    {
        var run = new FlowRun(mode);
        Game.Modes.School.drivingmanager.Instance?.SkipCutscene();
        run.Host.RunSeconds(0.5);
        return run;
    }

    /// <summary>Puts the car on a spot of the ground facing a yaw (degrees), and lets three frames go by.</summary>
    public static void Place(HeadlessHost host, Transform car, System.Numerics.Vector3 at, float yaw)
    {
        car.SetPositionAndRotation(new System.Numerics.Vector3(at.X, car.Position.Y, at.Z), EulerMath.FromYaw(yaw));
        host.RunFrames(3);
    }

    /// <summary>A start-up scene of the ad manager alone, which moves on to the mode's scene once the ads are set up.</summary>
    private void StartWithHouseAds()
    {
        Host.Engine.Scenes.Register("AdStart", 50, e =>
        {
            var manager = new SceneObject(e, "AdmobAdManager").AddComponent<AdmobAdManager>();
            manager.nextSceneName = _mode.Scene;
        });
        Host.LoadScene("AdStart");
        Assert.True(Host.RunUntil(() => Host.ActiveScene == _mode.Scene, AdmobAdManager.NextSceneDelay + 1));
    }
}
