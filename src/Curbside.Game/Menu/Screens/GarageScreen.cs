using System.Globalization;
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The vehicle panel: the selected car turning on its stand, its name and figures, and Play. The
/// garage (choosing and buying cars) moves in here when it is built.
/// </summary>
internal static class GarageScreen
{
    public static SceneObject Build(SceneObject canvas, MenuController menu, out TextLabel coins)
    {
        var screen = MenuUi.Screen(canvas, "PlayersPanel", "Garage", menu.LoadMenu);
        coins = MenuUi.CoinPill(screen, "UserMoney1", Placement.At(Anchor.TopRight, 230, 64).Inset(28, 28));
        var card = UiKit.Panel(screen, "CarCard", Placement.At(Anchor.TopRight, 360, 220).Inset(28, 112)).GameObject;
        var column = card.Padded(Insets.Symmetric(24, 18)).Column("CarInfo", Placement.Fill(), 8, LayoutAlign.Start, LayoutAlign.Stretch);
        UiKit.Label(column, "CarName", "", 34, Placement.Sized(0, 44), TextAlignment.Left)
            .GameObject.AddComponent<LiveText>().Read = () => Car().Name;
        UiKit.Label(column, "CarKind", "", 22, Placement.Sized(0, 30), TextAlignment.Left, bold: false)
            .GameObject.AddComponent<LiveText>().Read = () => $"{Car().Kind} · {Car().TopSpeed.ToString("0", CultureInfo.InvariantCulture)} km/h";
        Bar(column, "Speed", () => Car().StatSpeed);
        Bar(column, "Handling", () => Car().StatHandling);
        var play = UiKit.Button(screen, "GaragePlay", "Play", UiIcon.Play, Placement.At(Anchor.BottomRight, 260, 80).Inset(40, 28), menu.ModeSelection);
        play.UseColor(UiColors.Success);
        screen.GetComponent<FocusScope>()!.FirstFocus = play;
        return screen;
    }

    private static CarModel Car() =>
        VehicleCatalogue.Cars[Math.Clamp(PlayerSelectionController.currentPlayer, 0, VehicleCatalogue.Cars.Count - 1)];

    private static void Bar(SceneObject column, string name, Func<float> value)
    {
        var row = column.Node(name + "Row", Placement.Sized(0, 30));
        UiKit.Label(row, name + "Caption", name, 20, Placement.At(Anchor.Left, 110, 30), TextAlignment.Left, bold: false);
        var back = row.Add<Image>(name + "Bar", Placement.Fill(new Insets(120, 8, 0, 8)));
        back.Color = UiColors.DeepNavy;
        back.CornerRadius = 7;
        var fill = back.GameObject.Add<Image>(name + "Fill", Placement.Fill());
        fill.Color = UiColors.Amber;
        fill.CornerRadius = 7;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = value();
    }
}
