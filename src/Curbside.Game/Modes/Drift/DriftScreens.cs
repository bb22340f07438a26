using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// The drift course's HUD and panels: the drift total with the ghost's best time under it, the
/// current drift and its bonus across the top, coins and pause in the top-right corner, the speed effect, and the loading, ad-wait,
/// complete, pause and fail panels with their buttons bound to the manager. No button clicks.
/// </summary>
internal static class DriftScreens
{
    // The ghost's own pale blue, so its time reads as the ghost's.
    private static readonly Color GhostBestColor = new(0.6f, 0.88f, 1f);

    public static DriftHud Build(Engine engine, drift_manager manager)
    {
        var canvas = UiKit.Canvas(engine, "DriftCanvas", sortOrder: 10);
        manager.Speed_parti = SpeedLines(canvas);
        var hud = Hud(canvas, manager);
        manager.AD_Panel = GameplayScreens.Waiting(canvas, "AD_Panel", "Please wait…", GameplayScreens.Dim);
        manager.Loading_Panel = GameplayScreens.Waiting(canvas, "Loading_Panel", "Loading…", UiColors.Navy);
        var (complete, info, buttons) = GameplayScreens.Card(canvas, "Complete_Panel", "Course complete!", "+1000 coins", UiIcon.Star, UiColors.Amber, null,
            ("Complete_PanelHome", "Home", UiIcon.Home, manager.Home), ("Complete_PanelRestart", "Restart", UiIcon.Restart, manager.Restart),
            ("Next_Btn", "Next", UiIcon.Next, manager.Next));
        manager.Complete_Panel = complete;
        manager.Next_Btn = buttons.FindChild("Next_Btn");
        var newBest = UiKit.Label(info, "NewBest", "", 26, Placement.Sized(620, 40));
        newBest.Color = GhostBestColor;
        newBest.GameObject.SetActive(false);
        manager.Pause_Panel = GameplayScreens.Card(canvas, "Pause_Panel", "Paused", "Catch your breath", UiIcon.Pause, Color.White, manager.ResumeGame,
            GameplayScreens.PauseButtons("Pause_Panel", manager)).Screen;
        manager.Fail_Panel = GameplayScreens.Card(canvas, "Fail_Panel", "Course abandoned", "Try the line again", UiIcon.Restart, UiColors.Amber, null,
            ("Fail_PanelRestart", "Restart", UiIcon.Restart, manager.Restart), ("Fail_PanelHome", "Home", UiIcon.Home, manager.Home)).Screen;
        return hud with { NewBest = newBest };
    }

    private static DriftHud Hud(SceneObject canvas, drift_manager manager)
    {
        var hud = canvas.SafeArea("Hud");
        // Over the car the arrows steer, so the HUD takes only Escape and B (they pause) and Enter (the hint's OK).
        var keys = hud.TakeKeys(manager.PauseGame, navigate: false);

        var totalCard = UiKit.Panel(hud, "TotalCard", Placement.At(Anchor.TopLeft, 300, 92)).GameObject;
        UiKit.Label(totalCard, "TotalCaption", "DRIFT TOTAL", 20, Placement.Band(Anchor.Top, 30).Inset(0, 8), bold: false);
        var total = UiKit.Label(totalCard, "TotaldriftScore", "0", 44, Placement.Band(Anchor.Bottom, 56).Inset(0, 4));
        var bestCard = UiKit.Panel(hud, "GhostBest", Placement.At(Anchor.TopLeft, 220, 36).Inset(40, 104)).GameObject;
        var best = UiKit.Label(bestCard, "GhostBestTime", "", 20, Placement.Fill(0));
        best.Color = GhostBestColor;
        bestCard.SetActive(false);

        var current = UiKit.Panel(hud, "DriftScoregameobject", Placement.At(Anchor.Top, 300, 110).Inset(0, 10)).GameObject;
        UiKit.Label(current, "DriftCaption", "DRIFT", 22, Placement.Band(Anchor.Top, 30).Inset(0, 8), bold: false).Color = UiColors.Amber;
        var currentText = UiKit.Label(current, "DriftScoretext", "0", 60, Placement.Band(Anchor.Bottom, 72).Inset(0, 4));
        current.SetActive(false);

        var bonus = UiKit.Panel(hud, "Bonusgameobject", Placement.At(Anchor.Top, 220, 64).Inset(0, 130)).GameObject;
        UiKit.Label(bonus, "BonusCaption", "BONUS", 20, Placement.At(Anchor.Left, 90, 40).Inset(16, 0), TextAlignment.Left, bold: false).Color = UiColors.Success;
        var bonusText = UiKit.Label(bonus, "BonusText", "0", 40, Placement.At(Anchor.Right, 110, 56).Inset(16, 0), TextAlignment.Right);
        bonus.SetActive(false);

        manager.totalcoins = GameplayScreens.CoinsAndButtons(hud, "totalcoins", manager.ChangeControl, manager.PauseGame);
        SpeedGauge.Build(hud, manager.Vehicle_camera?.GetComponent<FollowCamera>());
        var (banner, ok) = GameplayScreens.HintBanner(hud, DriftCourse.DefaultHint, manager.Gameon);
        manager.Nidle = banner;
        manager.HintText = banner.FindChild("Hint")?.GetComponent<TextLabel>();
        keys.FirstFocus = ok;
        return new DriftHud(total, currentText, bonusText, current, bonus, best, bestCard);
    }

    /// <summary>Streaks down both edges of the screen while a gate's boost shows.</summary>
    private static SceneObject SpeedLines(SceneObject canvas)
    {
        var lines = canvas.Node("Speed_parti", Placement.Fill(0));
        var streak = Color.White.WithAlpha(0.35f);
        for (var i = 0; i < 6; i++)
        {
            var y = 60 + (i * 100);
            var length = 180 + (i % 3 * 60);
            lines.Add<Image>("StreakLeft", Placement.At(Anchor.TopLeft, length, 6).Inset(0, y)).Color = streak;
            lines.Add<Image>("StreakRight", Placement.At(Anchor.TopRight, length, 6).Inset(0, y + 50)).Color = streak;
        }
        lines.SetActive(false);
        return lines;
    }
}
