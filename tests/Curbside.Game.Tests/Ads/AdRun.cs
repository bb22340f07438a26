using Curbside.Game.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>
/// A headless run with one ad manager in a start-up scene of its own, the house network set as
/// the case asks, and a plain next scene. The manager gets three test-id banner slots and its
/// four panels unless the case changes them.
/// </summary>
internal sealed class AdRun : IDisposable
{
    public const string StartScene = "AdStart";
    public const string NextScene = "AfterAds";

    private readonly TestHost _run;

    /// <param name="next">Builds the scene the manager moves on to; an empty one when null.</param>
    public AdRun(AdNetworkOptions? ads = null, Action<AdmobAdManager>? configure = null, bool online = true, Action<Engine>? next = null)
    {
        _run = new TestHost(options: new HostOptions { Ads = ads ?? new AdNetworkOptions(), InternetReachable = online });
        _run.Register(StartScene, e =>
        {
            var manager = new SceneObject(e, "AdmobAdManager").AddComponent<AdmobAdManager>();
            manager.nextSceneName = NextScene;
            manager.banner = [new bannerView(), new bannerView(), new bannerView { BannerPosition = AdPosition.BottomLeft }];
            manager.wantToShowVideoAd = true;
            manager.wantToShowRewardedInterstitialAd = true;
            manager.showAppOpenAd = true;
            manager.blackScreen = Panel(e, "blackScreen");
            manager.loadingAdPanel = Panel(e, "loadingAdPanel");
            manager.rewardGarentedPanel = Panel(e, "rewardGarentedPanel");
            manager.failToLoadAdPanel = Panel(e, "failToLoadAdPanel");
            configure?.Invoke(manager);
        });
        _run.Register(NextScene, next ?? (e => _ = new SceneObject(e, "Next scene")));
        Host.LoadScene(StartScene);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => _run.Host;

    public Engine Engine => _run.Engine;

    public AdmobAdManager Ads => AdmobAdManager.instance!;

    public int Count(string text) => Host.Logs.Count(l => l.Text == text);

    public IEnumerable<string> Errors => UnexpectedErrors.In(Host.Logs).Select(l => l.Text);

    public bool Active(string name) => Host.FindObject(name)?.ActiveInHierarchy == true;

    public bool OverlayShown => Active("HouseAdOverlay");

    /// <summary>Sits through the countdown and presses the close button, as a player would.</summary>
    public void WatchAndClose(double countdown)
    {
        Host.RunSeconds(countdown + 0.1);
        Assert.True(Host.Press("HouseAdClose"));
        Host.RunFrames(1);
    }

    /// <summary>Runs on until the manager has moved on to the next scene and that scene's first frame has run.</summary>
    public void ToNextScene()
    {
        Assert.True(Host.RunUntil(() => Host.ActiveScene == NextScene, AdmobAdManager.NextSceneDelay + 0.2));
        Host.RunFrames(1);
    }

    public void Dispose() => _run.Dispose();

    private static SceneObject Panel(Engine engine, string name)
    {
        var panel = new SceneObject(engine, name);
        panel.MarkPersistent();
        panel.SetActive(false);
        return panel;
    }
}
