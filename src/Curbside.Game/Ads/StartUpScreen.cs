using Curbside.Game.Content;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Rewards;

namespace Curbside.Game.Ads;

/// <summary>
/// The start-up screen on the menu the title opens: <see cref="appopenshow"/> with its loading
/// screen (three lines stepping through with <see cref="adpanel"/>), its privacy notice and the
/// daily-reward calendar it ends on. Only the menu that follows the title in a run holds it, so
/// coming back to the menu from a level, or a start straight into it, stays quick.
/// </summary>
public static class StartUpScreen
{
    public const string LoadingName = "StartUpLoading";
    public const string PrivacyName = "PrivacyPanel";
    public const string OkButton = "PrivacyOk";

    public static readonly string[] Lines = ["Park it.", "Drive it.", "Drift it."];

    public const string PrivacyText =
        "Curbside shows ads. Our privacy policy, under Settings, says what we keep and why. Press OK to play.";

    /// <summary>The title asks for the screen on the menu it opens next.</summary>
    public static void Request(Engine engine) => engine.RunValue<Requests>().Due = true;

    /// <summary>Builds the screen when the title asked for it (the ask is used up); nothing otherwise.</summary>
    public static appopenshow? BuildIfRequested(SceneObject canvas, DailyRewardView rewards)
    {
        var requests = canvas.Engine.RunValue<Requests>();
        if (!requests.Due)
            return null;
        requests.Due = false;
        var show = new SceneObject(canvas.Engine, "appopenshow").AddComponent<appopenshow>();
        show.dailyreward = rewards.Screen;
        show.privacy = Privacy(canvas, show);
        show.loading = Loading(canvas);
        return show;
    }

    private static SceneObject Privacy(SceneObject canvas, appopenshow show)
    {
        var screen = UiKit.Screen(canvas, PrivacyName, MenuUi.Dim).GameObject;
        var card = UiKit.Panel(screen, "PrivacyCard", Placement.Center(760, 330)).GameObject;
        UiKit.Label(card, "PrivacyTitle", "Privacy", 44, Placement.At(Anchor.Top, 700, 60).Inset(0, 26));
        UiKit.Label(card, "PrivacyText", PrivacyText, 26, Placement.At(Anchor.Top, 660, 120).Inset(0, 100), bold: false).WordWrap = true;
        var ok = UiKit.Button(card, OkButton, "OK", UiIcon.Check, Placement.At(Anchor.Bottom, 240, 72).Inset(0, 30), show.okayprivacy);
        ok.UseColor(UiColors.Success);
        screen.GetComponent<FocusScope>()!.FirstFocus = ok;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>Up from the first frame; its lines come a second apart, the last one staying.</summary>
    private static SceneObject Loading(SceneObject canvas)
    {
        var screen = UiKit.Screen(canvas, LoadingName, UiColors.Navy).GameObject;
        UiKit.Icon(screen, "StartUpCar", UiIcon.Car, Placement.Center(140, 140).Offset(0, -200), UiColors.Amber);
        UiKit.Label(screen, "StartUpTitle", "CURBSIDE", 80, Placement.Center(700, 100).Offset(0, -90));
        UiKit.Label(screen, "StartUpLoadingText", "Loading…", 30, Placement.Center(400, 60).Offset(0, 10), bold: false);
        var lines = new SceneObject[Lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = UiKit.Label(screen, $"StartUpLine{i + 1}", Lines[i], 40, Placement.Center(600, 60).Offset(0, 100)).GameObject;
            lines[i].GetComponent<TextLabel>()!.Color = UiColors.Amber;
            lines[i].SetActive(false);
        }
        screen.AddComponent<adpanel>().images = lines;
        return screen;
    }

    private sealed class Requests
    {
        public bool Due { get; set; }
    }
}
