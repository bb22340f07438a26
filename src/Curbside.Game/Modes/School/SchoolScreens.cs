using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.School;

/// <summary>
/// The school's HUD and panels: the lesson card, coins and buttons, the rule-followed and
/// rule-broken images, the over-speed warning, the red and green light images, the speed gauge,
/// and the ad-wait, loading, complete, pause and fail panels bound to the manager.
/// </summary>
public static class SchoolScreens
{
    public static readonly Color Broken = Color.FromHex("#e74c3c");

    public static void Build(Engine engine, drivingmanager manager, SchoolLevel lesson, parking_gear_animator view, SceneObject school)
    {
        var canvas = UiKit.Canvas(engine, "SchoolCanvas", sortOrder: 10);
        canvas.SetParent(school);
        var hud = canvas.SafeArea("Hud");
        var cover = canvas.AddComponent<HiddenDuringCutscene>();
        cover.Content = hud;
        cover.Frame = manager.cutscenemain;
        hud.TakeKeys(manager.PauseGame, navigate: false);

        var card = UiKit.Panel(hud, "LessonCard", Placement.At(Anchor.TopLeft, 420, 92)).GameObject
            .Padded(Insets.Symmetric(18, 10)).ArrangeAsColumn(4, LayoutAlign.Center, LayoutAlign.Stretch);
        UiKit.Label(card, "LessonTitle", lesson.Title, 24, Placement.Sized(0, 34), TextAlignment.Left);
        UiKit.Label(card, "LessonRule", lesson.Rule, 20, Placement.Sized(0, 30), TextAlignment.Left, bold: false);
        manager.totalcoinscp = GameplayScreens.CoinsAndButtons(hud, "totalcoinscp", manager.ChangeControl, manager.PauseGame);
        UiKit.Button(hud, "ViewButton", "View", UiIcon.ArrowUp, Placement.At(Anchor.TopRight, 150, 56).Inset(0, 80), view.Gare);

        manager.rulefollow = Notice(hud, "rulefollow", "Rule followed!", "\u2713", ColourBlindMarks.Go(engine, UiColors.Success));
        manager.rulenotfollow = Notice(hud, "rulenotfollow", "Rule broken!", "\u00D7", ColourBlindMarks.Stop(engine, Broken));
        // Between the lesson card and the coins, clear of the rule images, which may show with it.
        manager.speedl = Notice(hud, "speedl", "Too fast: 40 km/h", "!", UiColors.Amber, top: 0, width: 396);
        (manager.redlightimg, manager.greenlightimg) = LightImages(hud, shown: lesson.Light is not null);
        SpeedGauge.Build(hud, manager.vehiclecamera?.GetComponent<FollowCamera>());

        manager.assetloading = GameplayScreens.Waiting(canvas, "assetloading", "Please wait…", GameplayScreens.Dim);
        manager.LoadingPanel = GameplayScreens.Waiting(canvas, "LoadingPanel", "Loading…", UiColors.Navy);
        manager.CompletePanel = Complete(canvas, manager);
        manager.PausePanel = GameplayScreens.Card(canvas, "PausePanel", "Paused", lesson.Rule, UiIcon.Pause, Color.White, manager.ResumeGame,
            GameplayScreens.PauseButtons("PausePanel", manager)).Screen;
        manager.FailPanel = GameplayScreens.Card(canvas, "FailPanel", "Lesson failed", "Try the lesson again.", UiIcon.Restart, UiColors.Amber, back: null,
            ("FailPanelRestart", "Restart", UiIcon.Restart, manager.Restart), ("FailPanelHome", "Home", UiIcon.Home, manager.Home)).Screen;
    }

    /// <summary>A banner across the top middle that a rule shows for a moment.</summary>
    private static SceneObject Notice(SceneObject hud, string name, string text, string mark, Color color, float top = 110, float width = 440)
    {
        var panel = UiKit.Panel(hud, name, Placement.At(Anchor.Top, width, 84).Inset(0, top));
        panel.Color = color.WithAlpha(0.92f);
        panel.CornerRadius = 42;
        var badge = panel.GameObject.Add<Image>(name + "Badge", Placement.At(Anchor.Left, 56, 56).Inset(16, 0));
        badge.CornerRadius = 28;
        badge.RaycastTarget = false;
        UiKit.Label(badge.GameObject, name + "Mark", mark, 40, Placement.Fill()).Color = color;
        UiKit.Label(panel.GameObject, name + "Text", text, 30, Placement.Fill(new Insets(86, 0, 20, 0)), TextAlignment.Left);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A light box under the lesson card, shown in a lesson with a light: the lamp the light shows is lit.</summary>
    private static (SceneObject Red, SceneObject Green) LightImages(SceneObject hud, bool shown)
    {
        var box = UiKit.Panel(hud, "LightBox", Placement.At(Anchor.TopLeft, 72, 150).Inset(0, 108)).GameObject;
        box.SetActive(shown);
        var engine = hud.Engine;
        return (Lamp(box, "redlightimg", ColourBlindMarks.Stop(engine, new Color(1f, 0.15f, 0.1f, 1)), 18, "\u00D7"),
            Lamp(box, "greenlightimg", ColourBlindMarks.Go(engine, UiColors.Success), 82, "\u2713"));
    }

    /// <summary>A lamp; in the colour-blind mode it also carries <paramref name="mark"/>, so it reads without its colour.</summary>
    private static SceneObject Lamp(SceneObject box, string name, Color color, float top, string mark)
    {
        box.Add<Image>(name + "Socket", Placement.At(Anchor.Top, 50, 50).Inset(0, top)).Color = new Color(0.1f, 0.1f, 0.1f, 1);
        var lamp = box.Add<Image>(name, Placement.At(Anchor.Top, 50, 50).Inset(0, top));
        lamp.Color = color;
        lamp.CornerRadius = 25;
        lamp.RaycastTarget = false;
        if (ColourBlindMarks.On(box.Engine))
            UiKit.Label(lamp.GameObject, name + "Mark", mark, 36, Placement.Fill());
        lamp.GameObject.SetActive(false);
        return lamp.GameObject;
    }

    private static SceneObject Complete(SceneObject canvas, drivingmanager manager)
    {
        var (screen, _, buttons) = GameplayScreens.Card(canvas, "CompletePanel", "Lesson complete!", "+1000 coins", UiIcon.Star, UiColors.Amber, back: null,
            ("CompletePanelHome", "Home", UiIcon.Home, manager.Home), ("CompletePanelRestart", "Restart", UiIcon.Restart, manager.Restart),
            ("NextBtn", "Next", UiIcon.Next, manager.Next));
        manager.NextBtn = buttons.FindChild("NextBtn");
        screen.GetComponent<FocusScope>()!.FirstFocus = manager.NextBtn!.GetComponent<Button>();
        return screen;
    }
}
