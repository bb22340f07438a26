using Curbside.Game.Coach;
using Curbside.Game.Content;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The parking level's HUD and panels: title and attempts, coins, pause and control switch; the hint
/// banner along the bottom, between the driving controls, where it hides nothing of the yard;
/// the loading, ad-wait, complete, pause and fail panels with their buttons bound to the manager.
/// </summary>
internal static class GameplayScreens
{
    /// <summary>The see-through dark behind a level's panels; the drift panels use it too.</summary>
    internal static readonly Color Dim = new(0.03f, 0.05f, 0.08f, 0.55f);
    private static readonly Vector2 s_bigButton = new(200, 72);
    private static readonly string[] s_methods = ["Buttons", "Tilt", "Wheel", "Stick"];
    private const float ButtonGap = 20;

    /// <summary>The complete panel's line for a level of the game's own.</summary>
    public const string CompletionReward = "+1000 coins";

    public static void Build(Engine engine, GameManager manager, FollowCamera chase, string levelTitle, string hint, string reward)
    {
        var canvas = UiKit.Canvas(engine, "GameplayCanvas", sortOrder: 10);
        Hud(canvas, manager, chase, levelTitle, hint);
        manager.assetloading = Waiting(canvas, "assetloading", "Please wait…", Dim);
        manager.LoadingPanel = Waiting(canvas, "LoadingPanel", "Loading…", UiColors.Navy);
        Brand(manager.LoadingPanel);
        manager.CompletePanel = Complete(canvas, manager, reward);
        manager.PausePanel = Pause(canvas, manager);
        manager.FailPanel = Fail(canvas, manager);
    }

    private static void Hud(SceneObject canvas, GameManager manager, FollowCamera chase, string levelTitle, string hint)
    {
        var hud = canvas.SafeArea("Hud");
        // Over the car the arrows steer, so the HUD takes only Escape and B (they pause) and Enter (the hint's OK).
        var keys = hud.TakeKeys(manager.PauseGame, navigate: false);

        // The HUD keeps to the two top corners: the middle of the top is sky where the title could
        // not be read, and where far goals show.
        var card = UiKit.Panel(hud, "LevelCard", Placement.At(Anchor.TopLeft, 380, 92)).GameObject
            .Padded(Insets.Symmetric(18, 10)).ArrangeAsColumn(4, LayoutAlign.Center, LayoutAlign.Stretch);
        UiKit.Label(card, "LevelTitle", levelTitle, 22, Placement.Sized(0, 32), TextAlignment.Left);
        manager.attemptsText = UiKit.Label(card, "attemptsText", "", 26, Placement.Sized(0, 36), TextAlignment.Left, bold: false);

        manager.coinstotal = CoinsAndButtons(hud, "coinstotal", manager.ChangeControl, manager.PauseGame, chase);
        CoachHud.SensorBar(hud);
        SpeedGauge.Build(hud, chase);

        var (banner, ok) = HintBanner(hud, hint, manager.Gameon);
        manager.Nidle = banner;
        keys.FirstFocus = ok;
    }

    /// <summary>The top-right corner of a level's HUD: the coin count (its label named <paramref name="coinLabel"/>), the control and pause buttons, and, given <paramref name="chase"/>, its view from above.</summary>
    internal static TextLabel CoinsAndButtons(SceneObject hud, string coinLabel, Action changeControl, Action pause, FollowCamera? chase = null)
    {
        var right = hud.Row("TopRight", Placement.At(Anchor.TopRight, 400, 64), 16, LayoutAlign.End);
        var coins = UiKit.Panel(right, "CoinPanel", Placement.Sized(220, 64));
        coins.CornerRadius = 32;
        UiKit.Icon(coins.GameObject, "CoinIcon", UiIcon.Coin, Placement.At(Anchor.Left, 44, 44).Inset(12, 0));
        var count = UiKit.Label(coins.GameObject, coinLabel, "0", 30, Placement.At(Anchor.Right, 150, 50).Inset(20, 0), TextAlignment.Right);
        UiKit.Button(right, "ControlButton", "", UiIcon.Settings, Placement.Sized(80, 64), changeControl);
        UiKit.Button(right, "PauseButton", "", UiIcon.Pause, Placement.Sized(80, 64), pause);
        if (chase is not null)
            CoachHud.ViewButton(hud, chase);
        return count;
    }

    /// <summary>The level's hint along the bottom, named "Nidle"; its OK (<paramref name="gameon"/>) starts the banner's pulse, which takes it away.</summary>
    internal static (SceneObject Banner, Button Ok) HintBanner(SceneObject hud, string hint, Action gameon)
    {
        var banner = UiKit.Panel(hud, "Nidle", Placement.At(Anchor.Bottom, 600, 76)).GameObject.Padded(new Insets(18, 6, 10, 6));
        UiKit.Label(banner, "Hint", hint, 20, Placement.Fill(new Insets(0, 0, 100, 0)), TextAlignment.Left, bold: false).WordWrap = true;
        var ok = UiKit.Button(banner, "HintOk", "OK", UiIcon.None, Placement.At(Anchor.Right, 90, 46), gameon);
        banner.AddComponent<HintPulse>().Enabled = false;
        return (banner, ok);
    }

    /// <summary>A screen with a spinner and a line of text: loading, or waiting for an ad.</summary>
    internal static SceneObject Waiting(SceneObject canvas, string name, string text, Color background)
    {
        var screen = UiKit.Screen(canvas, name, background).GameObject;
        var card = UiKit.Panel(screen, name + "Card", Placement.Center(360, 200)).GameObject.Column(name + "Stack", Placement.Fill(20), 14);
        UiKit.Icon(card, name + "Spinner", UiIcon.Restart, Placement.Sized(72, 72), UiColors.Amber).GameObject.AddComponent<Spinner>();
        UiKit.Label(card, name + "Text", text, 30, Placement.Sized(320, 50));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The game's name and a car over the loading screen.</summary>
    private static void Brand(SceneObject screen)
    {
        // The car, the name and the tip stand round the spinner's card as one picture.
        screen.DesignedFor(1280, 720);
        UiKit.Icon(screen, "LoadingCar", UiIcon.Car, Placement.Center(120, 120).Offset(0, -270), UiColors.Amber);
        UiKit.Label(screen, "LoadingTitle", "<size=72>Curbside</size>", 72, Placement.Center(600, 90).Offset(0, -165));
        UiKit.Label(screen, "LoadingTip", "Tip: creep into the bay; the brake lights tell you when you are stopped.", 22,
            Placement.At(Anchor.Bottom, 900, 40).Inset(0, 48), bold: false);
    }

    /// <summary>A dimmed screen holding a card: badge, title and subtitle down the top, then <paramref name="buttons"/> along the bottom.</summary>
    internal static (SceneObject Screen, SceneObject Info, SceneObject Buttons) Card(SceneObject canvas, string name, string title, string subtitle,
        UiIcon badge, Color badgeColor, Action? back, params (string Name, string Text, UiIcon Icon, Action Click)[] buttons)
    {
        var screen = UiKit.Screen(canvas, name, Dim, back).GameObject;
        // Wide enough for its row of buttons, and no narrower than the title wants.
        var width = Math.Max(700, (buttons.Length * (s_bigButton.X + ButtonGap)) - ButtonGap + 80);
        var card = UiKit.Panel(screen, name + "Card", Placement.Center(width, 450)).GameObject;
        var info = card.Column(name + "Info", Placement.Fill(new Insets(30, 24, 30, 0)), 8, LayoutAlign.Start);
        UiKit.Icon(info, name + "Badge", badge, Placement.Sized(96, 96), badgeColor);
        UiKit.Label(info, name + "Title", title, 48, Placement.Sized(620, 64));
        UiKit.Label(info, name + "Subtitle", subtitle, 26, Placement.Sized(620, 44), bold: false);
        var row = UiKit.ButtonRow(card, name + "Buttons", Placement.Band(Anchor.Bottom, 72).Inset(0, 32), s_bigButton, ButtonGap, buttons);
        screen.SetActive(false);
        return (screen, info, row);
    }

    /// <summary>Every mode's pause buttons, named after its panel: Resume, Restart, Show me (the autopilot drives the level from its start) and Home.</summary>
    internal static (string Name, string Text, UiIcon Icon, Action Click)[] PauseButtons(string panel, ModeManager manager) =>
    [
        (panel + "Resume", "Resume", UiIcon.Play, manager.ResumeGame), (panel + "Restart", "Restart", UiIcon.Restart, manager.Restart),
        (panel + ModeManager.ShowMeName, "Show me", UiIcon.Car, manager.ShowMe), (panel + "Home", "Home", UiIcon.Home, manager.Home),
    ];

    private static SceneObject Complete(SceneObject canvas, GameManager manager, string reward)
    {
        var (screen, info, buttons) = Card(canvas, "CompletePanel", "Level complete!", reward, UiIcon.Star, UiColors.Amber, back: null,
            ("CompletePanelHome", "Home", UiIcon.Home, manager.Home), ("CompletePanelRestart", "Restart", UiIcon.Restart, manager.Restart),
            ("NextBtn", "Next", UiIcon.Next, manager.Next));
        CoachHud.GradeRow(info);
        screen.AddComponent<Complete_Panels_inter>();
        manager.NextBtn = buttons.FindChild("NextBtn");
        // The ring starts on the way on; on the last level, with Next hidden, on Home.
        screen.GetComponent<FocusScope>()!.FirstFocus = manager.NextBtn!.GetComponent<Button>();
        return screen;
    }

    private static SceneObject Pause(SceneObject canvas, GameManager manager)
    {
        var (screen, info, buttons) = Card(canvas, "PausePanel", "Paused", "Controls: pick how you steer", UiIcon.Pause, Color.White, manager.ResumeGame,
            PauseButtons("PausePanel", manager));
        screen.GetComponent<FocusScope>()!.FirstFocus = buttons.FindChild("PausePanelResume")!.GetComponent<Button>();
        var settings = VehicleSettings.Of(manager.Engine);
        UiKit.Choices(info, "ControlMethods", Placement.Sized(620, 52), "Control", s_methods, new Vector2(138, 52),
            () => (int)settings.MobileInput, manager.ChangeControl);
        return screen;
    }

    private static SceneObject Fail(SceneObject canvas, GameManager manager) =>
        Card(canvas, "FailPanel", "Level failed", "Three knocks and you're out. Try again!", UiIcon.Restart, UiColors.Amber, back: null,
            ("FailPanelRestart", "Restart", UiIcon.Restart, manager.Restart), ("FailPanelHome", "Home", UiIcon.Home, manager.Home)).Screen;
}
