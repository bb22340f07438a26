using Curbside.Game.Content;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Services;
using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Rewards;

/// <summary>
/// The daily-reward calendar of a scene: the package's controller with the week of prizes, the
/// game's banking of claims, and the panel — seven day cards, the status, the banked total and
/// Claim and Close — hidden until <see cref="DailyRewardView.Open"/>. The controller comes first, so
/// buttons made before the panel can open it; the panel is built where it should be drawn.
/// </summary>
public static class DailyRewardScreen
{
    public const string PanelName = "DailyRewardsPanel";
    public const string ClaimButton = "DailyRewardClaim";
    public const string CloseButton = "DailyRewardClose";

    private const float CardWidth = 132;

    /// <summary>The controller with its prizes, the banking of claims, and the view the panel will report to.</summary>
    public static DailyRewardView Controller(Engine engine)
    {
        var controller = new SceneObject(engine, "DailyRewards");
        controller.AddComponent<DailyRewards>().rewards = RewardCalendar.Prizes;
        controller.AddComponent<IntegrationDailyRewards>();
        return controller.AddComponent<DailyRewardView>();
    }

    public static SceneObject Panel(SceneObject canvas, DailyRewardView view)
    {
        var screen = MenuUi.Screen(canvas, PanelName, "", view.Close, MenuUi.Dim, backButton: false);
        view.Screen = screen;
        var card = UiKit.Panel(screen, "DailyRewardCard", Placement.Center(1100, 580)).GameObject;
        UiKit.Label(card, "DailyRewardTitle", "Daily rewards", 44, Placement.At(Anchor.Top, 1000, 60).Inset(0, 26));
        view.Status = UiKit.Label(card, "DailyRewardStatus", "", 24, Placement.At(Anchor.Top, 1000, 36).Inset(0, 92), bold: false);

        var days = card.Row("DailyRewardDays", Placement.At(Anchor.Top, 1040, 236).Inset(0, 150), 14);
        var cards = new Panel[DailyRewardState.Days];
        var ticks = new SceneObject[DailyRewardState.Days];
        for (var i = 0; i < cards.Length; i++)
            (cards[i], ticks[i]) = DayCard(days, i + 1, RewardCalendar.Prizes[i]);
        view.Cards = cards;
        view.Ticks = ticks;

        view.Total = UiKit.Label(card, "DailyRewardTotal", "", 26, Placement.At(Anchor.Top, 1000, 36).Inset(0, 404));
        view.Total.Color = Color.FromHex("#ffe3b3");
        var row = card.Row("DailyRewardButtons", Placement.Band(Anchor.Bottom, 72).Inset(0, 30), 24);
        var claim = UiKit.Button(row, ClaimButton, "Claim", UiIcon.Check, Placement.Sized(260, 72), view.ClaimToday);
        claim.UseColor(UiColors.Success);
        UiKit.Button(row, CloseButton, "Close", UiIcon.Back, Placement.Sized(220, 72), view.Close).UseColor(Color.FromHex("#5d6d7e"));
        view.Claim = claim;
        screen.GetComponent<FocusScope>()!.FirstFocus = claim;
        return screen;
    }

    /// <summary>Dresses a menu button with an icon as the way in: the present for its icon and a dot while a prize waits.</summary>
    public static void Decorate(Button button, DailyRewardView view)
    {
        var name = button.GameObject.Name;
        if (button.GameObject.FindChild(name + " icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Icon = UiIcon.None;
            icon.Picture = RewardPictures.Present;
        }
        var dot = button.GameObject.Add<Image>(name + "Ready", Placement.At(Anchor.TopRight, 22, 22).Inset(-6, -6));
        dot.Color = Color.FromHex("#e74c3c");
        dot.CornerRadius = 11;
        dot.RaycastTarget = false;
        view.ReadyDot = dot.GameObject;
    }

    private static (Panel Card, SceneObject Tick) DayCard(SceneObject row, int day, DailyReward prize)
    {
        var name = $"DailyRewardDay{day}";
        var card = UiKit.Panel(row, name, Placement.Sized(CardWidth, 236));
        card.CornerRadius = 16;
        var obj = card.GameObject;
        UiKit.Label(obj, name + "Title", $"Day {day}", 24, Placement.At(Anchor.Top, CardWidth, 34).Inset(0, 10));
        MenuUi.Picture(obj, name + "Picture", prize.Picture!, Placement.At(Anchor.Top, 100, 100).Inset(0, 50));
        UiKit.Label(obj, name + "Amount", $"+{prize.Amount}", 30, Placement.At(Anchor.Bottom, CardWidth, 38).Inset(0, 36));
        UiKit.Label(obj, name + "Unit", "points", 18, Placement.At(Anchor.Bottom, CardWidth, 26).Inset(0, 12), bold: false);
        return (card, MenuUi.Mark(obj, name + "Claimed"));
    }
}
