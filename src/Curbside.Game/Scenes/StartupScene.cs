using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.Services;

namespace Curbside.Game.Scenes;

/// <summary>
/// The first scene of a plain start: the ad manager, which moves on to the studio card 5 s after
/// the ads are set up, the consent question (its dialog stays up across scenes until answered),
/// the quality chosen from the machine's memory, crash reporting, and a "getting ready" meter that
/// turns into "Ready" just before the scene ends.
/// </summary>
public static class StartupScene
{
    public const string Name = SceneNames.Startup;

    /// <summary>When the meter shows "Ready": a little before the ad manager moves on.</summary>
    public const double ReadyAt = 4;

    private static readonly RunSlot<string> s_nextScene = new();

    /// <summary>Where the ad manager goes once the ads are set up: the studio card, unless a start asked for another scene.</summary>
    public static string NextScene
    {
        get => s_nextScene.Value ?? SceneNames.Studio;
        set => s_nextScene.Value = value;
    }

    public static void Build(Engine engine)
    {
        engine.Render.SkyTop = UiColors.DeepNavy;
        engine.Render.SkyHorizon = UiColors.DeepNavy;

        var ads = new SceneObject(engine, "AdmobAdManager").AddComponent<AdmobAdManager>();
        ads.nextSceneName = NextScene;
        AdManagerSetup.Configure(ads);
        new SceneObject(engine, "GoogleMobileAdsConsentController").AddComponent<GoogleMobileAdsConsentController>();
        new SceneObject(engine, "QualitySettings").AddComponent<SetQualityLevel>();
        new SceneObject(engine, "CrashlyticsInit").AddComponent<CrashlyticsInit>();

        var canvas = UiKit.Canvas(engine, "Canvas");
        var screen = UiKit.Screen(canvas, "Splash", UiColors.DeepNavy).GameObject;
        UiKit.Icon(screen, "Logo", UiIcon.Car, Placement.Center(150, 150).Offset(0, -90), UiColors.Amber);
        UiKit.Label(screen, "GameName", "Curbside", 56, Placement.Center(600, 70).Offset(0, 20));

        var meters = screen.Node("Meters", Placement.At(Anchor.Bottom, 520, 80).Inset(0, 90));
        var meter1 = meters.Node("meter1", Placement.Fill());
        UiKit.Label(meter1, "Getting ready", "Getting ready…", 24, Placement.At(Anchor.Top, 520, 32), bold: false);
        var track = meter1.Add<Image>("Meter track", Placement.At(Anchor.Bottom, 520, 16));
        track.Color = UiColors.Navy;
        track.CornerRadius = 8;
        var fill = track.GameObject.Add<Image>("Meter fill", Placement.Fill());
        fill.Color = UiColors.Amber;
        fill.CornerRadius = 8;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.GameObject.AddComponent<FillOverTime>().Seconds = ReadyAt;

        var meter2 = meters.Node("meter2wala", Placement.Fill());
        UiKit.Icon(meter2, "Ready tick", UiIcon.Check, Placement.At(Anchor.Left, 40, 40).Inset(170, 0), UiColors.Success);
        UiKit.Label(meter2, "Ready", "Ready", 30, Placement.At(Anchor.Left, 200, 40).Inset(220, 0), TextAlignment.Left);
        meter2.SetActive(false);

        var switcher = meters.AddComponent<loadmeter2>();
        switcher.meter1 = meter1;
        switcher.meter2wala = meter2;
        SceneCue.On(meters, ReadyAt, switcher.meter2load);
    }
}
