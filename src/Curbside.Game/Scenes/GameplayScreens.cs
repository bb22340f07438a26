/*
 * Builds the canvas of a parking level, a HUD and five panels, and stores the parts the manager
 * needs in its fields. Build runs the helpers in turn, and buttons are bound to the manager's
 * methods as they are made, so the manager must exist first. The panels come from two shared
 * shapes, Waiting and Card, which both leave their screen inactive. Card returns the inner card so
 * that buttons can be added to it, and the complete, pause and fail builders then hand the manager
 * the card's parent, which is the whole screen.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// The parking level's HUD and panels: attempts, coins, pause and control switch; the hint banner;
/// the loading, ad-wait, complete, pause and fail panels with their buttons bound to the manager.
/// </summary>
internal static class GameplayScreens
{
    /// <summary>
    /// Anchors run from (0, 0) at the top left to (1, 1) at the bottom right, and offsets grow
    /// right and down, so an inset from the right or bottom edge is negative.
    /// </summary>
    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    /// <summary>
    /// At 0.55 alpha the level still shows through behind a panel.
    /// </summary>
    private static readonly Color s_dim = new(0.03f, 0.05f, 0.08f, 0.55f);

    public static void Build(Engine engine, GameManager manager, string levelTitle, string hint)
    {
        var canvas = UiKit.Canvas(engine, "GameplayCanvas", sortOrder: 10);
        Hud(canvas, manager, levelTitle, hint);

        manager.assetloading = Waiting(canvas, "assetloading", "Please wait…", s_dim);
        manager.LoadingPanel = Waiting(canvas, "LoadingPanel", "Loading…", UiColors.Navy);
        // Needs LoadingPanel to be set already, because the car and title are added to that
        // screen.
        Brand(manager.LoadingPanel);
        manager.CompletePanel = Complete(canvas, manager);
        manager.PausePanel = Pause(canvas, manager);
        manager.FailPanel = Fail(canvas, manager);
    }

    private static void Hud(SceneObject canvas, GameManager manager, string levelTitle, string hint)
    {
        var hud = UiKit.Fill(canvas, "Hud");
        var attempts = UiKit.Panel(hud, "AttemptsPanel", Vector2.Zero, new Vector2(24, 24), new Vector2(230, 64));
        // Starts empty: nothing here writes the attempts, so the text has to come through the
        // manager's field.
        manager.attemptsText = UiKit.Label(attempts.GameObject, "attemptsText", "", 28, s_centre, Vector2.Zero, new Vector2(210, 50));

        // The pause button takes 80 units plus its 24 inset, 104 in all, so an inset of 120 leaves
        // a gap of 16 beside it.
        var coins = UiKit.Panel(hud, "CoinPanel", new Vector2(1, 0), new Vector2(-120, 24), new Vector2(220, 64));
        // Half the panel's height of 64, which makes its ends fully round.
        coins.CornerRadius = 32;
        UiKit.Icon(coins.GameObject, "CoinIcon", UiIcon.Coin, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(44, 44));
        manager.coinstotal = UiKit.Label(coins.GameObject, "coinstotal", "0", 30, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(150, 50), TextAlignment.Right);

        UiKit.Button(hud, "PauseButton", "", UiIcon.Pause, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(80, 64), manager.PauseGame);
        // Binds the overload without arguments; the pause panel's steering buttons call the one
        // that takes a number.
        UiKit.Button(hud, "ControlButton", "Controls", UiIcon.Settings, new Vector2(1, 0), new Vector2(-24, 100), new Vector2(220, 56), manager.ChangeControl);

        UiKit.Label(hud, "LevelTitle", levelTitle, 30, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(520, 40));
        var banner = UiKit.Panel(hud, "Nidle", new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(640, 72));
        banner.Color = UiColors.Panel.WithAlpha(0.75f);
        // The text ends at 18 + 510 = 528 and the OK button starts at 640 - 10 - 90 = 540, so a
        // wider label would run under the button.
        var hintLabel = UiKit.Label(banner.GameObject, "Hint", hint, 20, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(510, 64), TextAlignment.Left, bold: false);
        hintLabel.WordWrap = true;
        var ok = UiKit.Button(banner.GameObject, "HintOk", "OK", UiIcon.None, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(90, 46), manager.Gameon);
        // A second listener beside Gameon: it hides the whole banner, with the hint and this
        // button inside it.
        ok.AddListener(() => banner.GameObject.SetActive(false));
        // Added switched off, so the banner stays still until something enables the component.
        banner.GameObject.AddComponent<HintPulse>().Enabled = false;
        manager.Nidle = banner.GameObject;
    }

    /// <summary>A screen with a spinner and a line of text: loading, or waiting for an ad.</summary>
    private static SceneObject Waiting(SceneObject canvas, string name, string text, Color background)
    {
        var screen = UiKit.Screen(canvas, name, background);
        var card = UiKit.Panel(screen.GameObject, name + "Card", s_centre, Vector2.Zero, new Vector2(360, 200));
        // The restart icon serves as the spinner's picture; the Spinner component is added to the
        // same object.
        var spinner = UiKit.Icon(card.GameObject, name + "Spinner", UiIcon.Restart, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(72, 72));
        spinner.Color = UiColors.Amber;
        spinner.GameObject.AddComponent<Spinner>();
        UiKit.Label(card.GameObject, name + "Text", text, 30, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(320, 50));
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>The game's name and a car over the loading screen.</summary>
    private static void Brand(SceneObject screen)
    {
        // Offsets are from the screen's centre, to clear the 200-high waiting card, whose top is
        // at -100. The title covers -210 to -120 and the car sits directly above it, from -330 to
        // -210.
        var car = UiKit.Icon(screen, "LoadingCar", UiIcon.Car, new Vector2(0.5f, 0.5f), new Vector2(0, -270), new Vector2(120, 120));
        car.Color = UiColors.Amber;
        UiKit.Label(screen, "LoadingTitle", "<size=72>Curbside</size>", 72, new Vector2(0.5f, 0.5f), new Vector2(0, -165), new Vector2(600, 90));
        UiKit.Label(screen, "LoadingTip", "Tip: creep into the bay; the brake lights tell you when you are stopped.", 22,
            new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(900, 40), bold: false);
    }

    private static SceneObject Card(SceneObject canvas, string name, string title, string subtitle, UiIcon badge, Color badgeColor)
    {
        // Down the 420-high card, the badge ends at 120, the title at 192 and the subtitle at 240.
        // A bottom row of buttons starts at 420 - 32 - 72 = 316, so 240 to 316 is free for extra
        // controls.
        var screen = UiKit.Screen(canvas, name, s_dim);
        var card = UiKit.Panel(screen.GameObject, name + "Card", s_centre, Vector2.Zero, new Vector2(680, 420));
        var icon = UiKit.Icon(card.GameObject, name + "Badge", badge, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(96, 96));
        icon.Color = badgeColor;
        UiKit.Label(card.GameObject, name + "Title", title, 48, new Vector2(0.5f, 0), new Vector2(0, 128), new Vector2(620, 64));
        UiKit.Label(card.GameObject, name + "Subtitle", subtitle, 26, new Vector2(0.5f, 0), new Vector2(0, 196), new Vector2(620, 44), bold: false);
        screen.GameObject.SetActive(false);
        return card.GameObject;
    }

    private static SceneObject Complete(SceneObject canvas, GameManager manager)
    {
        var card = Card(canvas, "CompletePanel", "Level complete!", "+1000 coins", UiIcon.Star, UiColors.Amber);
        card.Parent!.AddComponent<Complete_Panels_inter>();
        // Two buttons fill the places at -210 and 0, leaving 210 for Next.
        Row(card, -210, ("Home", "Home", UiIcon.Home, manager.Home), ("Restart", "Restart", UiIcon.Restart, manager.Restart));
        // Made apart from Row, which returns nothing, because the manager keeps this button's
        // object.
        manager.NextBtn = UiKit.Button(card, "NextBtn", "Next", UiIcon.Next, new Vector2(0.5f, 1), new Vector2(210, -32), new Vector2(190, 72), manager.Next).GameObject;
        return card.Parent!;
    }

    private static SceneObject Pause(SceneObject canvas, GameManager manager)
    {
        var card = Card(canvas, "PausePanel", "Paused", "Controls: pick how you steer", UiIcon.Pause, Color.White);
        // The position in this list is the number sent to ChangeControl, from 0 for Buttons to 3
        // for Stick, so reordering the names changes what they select.
        string[] names = ["Buttons", "Tilt", "Wheel", "Stick"];
        for (var i = 0; i < names.Length; i++)
        {
            // A copy for the lambda: the loop variable is shared between iterations, so capturing
            // it would make each button send 4.
            var method = i;
            // Centres fall at -225, -75, 75 and 225, 12 apart edge to edge, and the row spans 250
            // to 302, inside the card's free band.
            UiKit.Button(card, "Control" + names[i], names[i], UiIcon.None, new Vector2(0.5f, 0), new Vector2(-225 + (i * 150), 250), new Vector2(138, 52),
                () => manager.ChangeControl(method));
        }
        Row(card, -210, ("Resume", "Resume", UiIcon.Play, manager.ResumeGame), ("Restart", "Restart", UiIcon.Restart, manager.Restart), ("Home", "Home", UiIcon.Home, manager.Home));
        return card.Parent!;
    }

    private static SceneObject Fail(SceneObject canvas, GameManager manager)
    {
        var card = Card(canvas, "FailPanel", "Level failed", "Three knocks and you're out. Try again!", UiIcon.Restart, UiColors.Amber);
        // Starting at -105 puts the two buttons at -105 and 105, centred on the card.
        Row(card, -105, ("Restart", "Restart", UiIcon.Restart, manager.Restart), ("Home", "Home", UiIcon.Home, manager.Home));
        return card.Parent!;
    }

    /// <summary>Buttons 210 px apart along the bottom of a card, the first at <paramref name="start"/> from the centre.</summary>
    private static void Row(SceneObject card, float start, params (string Name, string Text, UiIcon Icon, Action Click)[] buttons)
    {
        // The panel's name goes in front, so the restart buttons differ, as in PausePanelRestart
        // and FailPanelRestart.
        var panelName = card.Parent!.Name;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, text, icon, click) = buttons[i];
            UiKit.Button(card, panelName + name, text, icon, new Vector2(0.5f, 1), new Vector2(start + (i * 210), -32), new Vector2(190, 72), click);
        }
    }
}
