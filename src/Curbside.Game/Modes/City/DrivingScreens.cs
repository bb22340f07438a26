using Curbside.Game.Coach;
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.City;

/// <summary>
/// The city level's HUD and panels: the level card top left, coins, control switch and pause top
/// right, the hint banner along the bottom between the driving controls; the loading, ad-wait,
/// complete, pause and fail panels with their buttons bound to the manager.
/// </summary>
internal static class DrivingScreens
{
    public static void Build(Engine engine, CityManager manager, SceneObject parent, string levelTitle, string hint)
    {
        var canvas = UiKit.Canvas(engine, "CityCanvas", sortOrder: 10);
        canvas.SetParent(parent, keepWorldPose: false);
        var hud = canvas.SafeArea("Hud");
        // Over the car the arrows steer, so the HUD takes only Escape and B (they pause) and Enter (the hint's OK).
        var keys = hud.TakeKeys(manager.PauseGame, navigate: false);
        var card = UiKit.Panel(hud, "LevelCard", Placement.At(Anchor.TopLeft, 520, 64)).GameObject.Padded(Insets.Symmetric(18, 10));
        UiKit.Label(card, "LevelTitle", levelTitle, 22, Placement.Fill(0), TextAlignment.Left);
        var chase = manager.vehiclecamera?.GetComponent<FollowCamera>();
        manager.totalcoinscp = GameplayScreens.CoinsAndButtons(hud, "totalcoinscp", manager.ChangeControl, manager.PauseGame, chase);
        SpeedGauge.Build(hud, chase);
        var (banner, ok) = GameplayScreens.HintBanner(hud, hint, manager.Gameon);
        manager.Nidle = banner;
        keys.FirstFocus = ok;

        manager.assetloading = GameplayScreens.Waiting(canvas, "assetloading", "Please wait…", GameplayScreens.Dim);
        manager.LoadingPanel = GameplayScreens.Waiting(canvas, "LoadingPanel", "Loading…", UiColors.Navy);

        var (complete, info, buttons) = GameplayScreens.Card(canvas, "CompletePanel", "Parked!", "+1000 coins", UiIcon.Star, UiColors.Amber, null,
            ("CompletePanelHome", "Home", UiIcon.Home, manager.Home), ("CompletePanelRestart", "Restart", UiIcon.Restart, manager.Restart),
            ("NextBtn", "Next", UiIcon.Next, manager.Next));
        CoachHud.GradeRow(info);
        complete.AddComponent<Complete_Panels_inter>();
        manager.CompletePanel = complete;
        manager.NextBtn = buttons.FindChild("NextBtn");
        complete.GetComponent<FocusScope>()!.FirstFocus = manager.NextBtn!.GetComponent<Button>();

        var (pause, _, pauseButtons) = GameplayScreens.Card(canvas, "PausePanel", "Paused", "The traffic waits for you", UiIcon.Pause, Color.White, manager.ResumeGame,
            GameplayScreens.PauseButtons("PausePanel", manager));
        pause.GetComponent<FocusScope>()!.FirstFocus = pauseButtons.FindChild("PausePanelResume")!.GetComponent<Button>();
        manager.PausePanel = pause;

        manager.FailPanel = GameplayScreens.Card(canvas, "FailPanel", "Level failed", "Try the drive again", UiIcon.Restart, UiColors.Amber, null,
            ("FailPanelRestart", "Restart", UiIcon.Restart, manager.Restart), ("FailPanelHome", "Home", UiIcon.Home, manager.Home)).Screen;
    }
}
