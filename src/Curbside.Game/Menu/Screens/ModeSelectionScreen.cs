using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Mode selection: a card per mode with its picture. A mode whose scene is not in the game yet
/// shows "Coming soon" and cannot be pressed, so no press ever loads a missing scene.
/// </summary>
internal static class ModeSelectionScreen
{
    private static readonly Vector2 s_card = new(270, 340);

    public static SceneObject Build(SceneObject canvas, MenuController menu)
    {
        var screen = MenuUi.Screen(canvas, "ModeSelectionPanel", "Choose a mode", menu.LoadMenu, MenuUi.Dim);
        var row = screen.Row("Modes", Placement.Center(1200, 360).Offset(0, 10), 22);
        var scenes = canvas.Engine.Scenes;
        (string Name, string Title, string Blurb, int Mode, string Scene)[] modes =
        [
            ("ModeParking", "Parking", "20 tight bays", 0, SceneNames.Gameplay),
            ("ModeSchool", "Driving school", "Learn the rules", 1, SceneNames.Driving),
            ("ModeCity", "City driving", "Beat the traffic", 2, SceneNames.Driving),
            ("ModeDrift", "Drift", "Slide for points", 3, SceneNames.Drift),
        ];
        Button? first = null;
        foreach (var (name, title, blurb, mode, scene) in modes)
        {
            var card = row.Add<Button>(name, Placement.Sized(s_card.X, s_card.Y));
            card.CornerRadius = 20;
            card.UseColor(UiColors.Navy);
            card.AddListener(() => menu.LoadLevels(mode));
            var obj = card.GameObject;
            MenuUi.Picture(obj, name + "Picture", MenuPictures.Modes[mode], Placement.At(Anchor.Top, 240, 200).Inset(0, 15));
            UiKit.Label(obj, name + " label", title, 30, Placement.At(Anchor.Bottom, 250, 44).Inset(0, 66));
            UiKit.Label(obj, name + "Blurb", blurb, 22, Placement.At(Anchor.Bottom, 250, 34).Inset(0, 30), bold: false).Color = Color.FromHex("#ffe3b3");
            if (scenes.IsRegistered(scene))
            {
                first ??= card;
                continue;
            }
            card.Interactable = false;
            card.DisabledColor = Color.FromHex("#3a4654");
            var ribbon = obj.Add<Image>(name + "Soon", Placement.At(Anchor.Top, 250, 44).Inset(0, 100));
            ribbon.Color = Color.FromHex("#1f2023").WithAlpha(0.85f);
            ribbon.CornerRadius = 8;
            ribbon.RaycastTarget = false;
            UiKit.Icon(ribbon.GameObject, name + "SoonLock", UiIcon.Lock, Placement.At(Anchor.Left, 28, 28).Inset(30, 0), UiColors.Amber);
            UiKit.Label(ribbon.GameObject, name + "SoonText", "Coming soon", 24, Placement.Fill(new Insets(40, 0, 0, 0)));
        }
        screen.GetComponent<FocusScope>()!.FirstFocus = first;
        return screen;
    }
}
