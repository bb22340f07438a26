/*
 * Builds two full-screen waiting views under a canvas and leaves both inactive, so each appears
 * only when something activates its root. The ad panel's root goes back to the caller, while the
 * loading screen returns nothing and instead hands its root, bar and text to the given Loading
 * component.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>The ad-wait panel and the loading screen with its bar; both swallow every key while up.</summary>
internal static class WaitScreens
{
    public static SceneObject AdWait(SceneObject canvas)
    {
        var screen = UiKit.Screen(canvas, "loadingnew", MenuUi.Dim).GameObject;
        var card = UiKit.Panel(screen, "loadingnewCard", Placement.Center(360, 200)).GameObject.Column("loadingnewStack", Placement.Fill(20), 14);
        UiKit.Icon(card, "loadingnewSpinner", UiIcon.Restart, Placement.Sized(72, 72), UiColors.Amber).GameObject.AddComponent<Spinner>();
        UiKit.Label(card, "loadingnewText", "Please wait…", 30, Placement.Sized(320, 50));
        screen.SetActive(false);
        return screen;
    }

    public static void LoadingScreen(SceneObject canvas, Loading loading)
    {
        var screen = UiKit.Screen(canvas, "loadingScreen", UiColors.Navy).GameObject;
        UiKit.Icon(screen, "LoadingCar", UiIcon.Car, Placement.Center(140, 140).Offset(0, -200), UiColors.Amber);
        UiKit.Label(screen, "LoadingTitle", "CURBSIDE", 80, Placement.Center(700, 100).Offset(0, -90));
        var track = screen.Add<Image>("LoadingTrack", Placement.Center(720, 34).Offset(0, 40));
        track.Color = UiColors.DeepNavy;
        // Half the track's height of 34, so its ends are full half circles.
        track.CornerRadius = 17;
        var bar = track.GameObject.Add<Image>("loadingSlider", Placement.Fill(4));
        bar.Color = UiColors.Amber;
        // The track's radius of 17 less the 4 the bar is inset, which keeps the two curves
        // concentric.
        bar.CornerRadius = 13;
        bar.FillMethod = FillMethod.Horizontal;
        // Empty at first; with the horizontal fill, progress shows by raising this rather than by
        // resizing the bar.
        bar.FillAmount = 0;
        var text = UiKit.Label(screen, "loadingText", "", 30, Placement.Center(400, 60).Offset(0, 110));
        UiKit.Label(screen, "LoadingTip", "Tip: creep into the bay; the brake lights tell you when you are stopped.", 22,
            Placement.At(Anchor.Bottom, 900, 40).Inset(0, 48), bold: false).Color = Color.FromHex("#c9ced6");
        screen.SetActive(false);
        loading.loadingScreen = screen;
        loading.loadingSlider = bar;
        loading.loadingText = text;
    }
}
