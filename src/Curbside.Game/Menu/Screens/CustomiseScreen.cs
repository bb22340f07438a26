using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The garage's customise card over the car on the stand: paint, rims, showroom colours,
/// textures and the score shop, one page at a time, with the score balance always in view. The
/// car stands still beside the card while it is open; Done puts it back in the look it takes on
/// the road and lets it turn again.
/// </summary>
internal static class CustomiseScreen
{
    public static readonly string[] Tabs = ["Paint", "Rims", "Colours", "Skins", "Shop"];

    private const float CardWidth = 580;

    /// <summary>Builds the card, hidden; returns what opens it for the car on the stand.</summary>
    public static Action Build(SceneObject garage, SceneObject garageControls, SceneObject[] cars, ShowroomCameras cameras)
    {
        var shown = 0;
        var pages = Array.Empty<CustomisePage>();
        var back = garage.FindChild(garage.Name + "Back");
        SceneObject cover = null!;
        // Laid out at the garage's own scale, so the card and the garage's corners grow together and never meet.
        cover = UiKit.Screen(garage, "CustomisePanel", MenuUi.Clear, Done).GameObject.DesignedFor(1280, 720);
        // The floor round the card: pressing it to drag the view round is the heavier drag control.
        cover.AddComponent<ondrag>().players = cars;
        // Between the garage's title and its Back corner, which the card's Done stands in for while it is open.
        var card = UiKit.Panel(cover, "CustomiseCard", Placement.At(Anchor.TopLeft, CardWidth, 500).Inset(28, 110)).GameObject;
        UiKit.Label(card, "CustomiseTitle", "Customise", 30, Placement.At(Anchor.TopLeft, 240, 44).Inset(20, 12), TextAlignment.Left);
        ScorePill(card);
        // The pages keep clear of the tabs above and of Done below.
        var area = card.Node("CustomisePages", Placement.Fill(new Insets(16, 112, 16, 76)));
        var (paintPage, paint) = PaintPage.Build(garage, area, cars);
        pages =
        [
            paintPage, RimsPage.Build(area, cars), ColoursPage.Build(area, cars),
            TexturesPage.Build(area, cars, paint), ScoreShopPage.Build(area, () => Show(0)),
        ];
        UiKit.Choices(card, "CustomiseTabs", Placement.At(Anchor.Top, CardWidth - 32, 40).Inset(0, 62), "CustomiseTab", Tabs, new(98, 40), () => shown, Show);
        var done = UiKit.Button(card, "CustomiseDone", "Done", UiIcon.Check, Placement.At(Anchor.Bottom, 200, 56).Inset(0, 12), Done);
        done.UseColor(UiColors.Success);
        cover.SetActive(false);
        return Open;

        void Show(int page)
        {
            shown = page;
            for (var k = 0; k < pages.Length; k++)
                pages[k].Root.SetActive(k == page);
        }

        void Open()
        {
            foreach (var page in pages)
                page.ForCar?.Invoke(RunChoices.Of(garage.Engine).Car);
            garageControls.SetActive(false);
            back?.SetActive(false);
            cover.SetActive(true);
            Show(0);
            cameras.FrameBesideCard(true);
        }

        void Done()
        {
            var car = cars[RunChoices.Of(garage.Engine).Car];
            var look = car.GetComponent<VehicleCustomisation>()!;
            ColoursPage.BodyOf(car).Material = look.Paint;
            look.ApplySaved(cover.Engine.Store);
            cover.SetActive(false);
            garageControls.SetActive(true);
            back?.SetActive(true);
            cameras.FrameBesideCard(false);
        }
    }

    /// <summary>The score balance, read live, so a purchase or its refusal shows at once.</summary>
    private static void ScorePill(SceneObject card)
    {
        var pill = UiKit.Panel(card, "ScorePill", Placement.At(Anchor.TopRight, 190, 44).Inset(16, 12));
        pill.CornerRadius = 22;
        pill.Color = UiColors.DeepNavy;
        UiKit.Icon(pill.GameObject, "ScorePillIcon", UiIcon.Star, Placement.At(Anchor.Left, 30, 30).Inset(10, 0));
        UiKit.Label(pill.GameObject, "TotalScoreText", "", 22, Placement.Fill(new Insets(46, 0, 12, 0)), TextAlignment.Left)
            .GameObject.AddComponent<LiveText>().Read = () => "Score " + StoreKeys.TotalScore.Read(card.Engine.Store).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
