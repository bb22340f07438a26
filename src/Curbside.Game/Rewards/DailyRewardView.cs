using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Rewards;

/// <summary>
/// Keeps the calendar panel and the menu button's ready dot true to the controller: which days are
/// claimed, which one waits today, the claim button, the status line and the banked total. It sits
/// beside the controller, not on the panel, so the dot stays current while the panel is closed and
/// a day that turns at midnight shows at once.
/// </summary>
public sealed class DailyRewardView : Component
{
    public static readonly Color ClaimedColor = Color.FromHex("#1f6f4a");

    public SceneObject? Screen;
    public Panel[] Cards = [];
    public SceneObject[] Ticks = [];
    public Button? Claim;
    public TextLabel? Status;
    public TextLabel? Total;
    public SceneObject? ReadyDot;

    private (DateOnly Today, DailyRewardState State, int Total)? _shown;

    public void Open()
    {
        Screen?.SetActive(true);
        Refresh();
    }

    public void Close() => Screen?.SetActive(false);

    /// <summary>The claim button: pays today's prize through the controller.</summary>
    public void ClaimToday()
    {
        DailyRewards.instance?.ClaimPrize();
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (DailyRewards.instance is { } rewards && _shown != (rewards.Today, rewards.State, StoreKeys.DailyRewardTotal.Read(Engine.Store)))
            Refresh();
    }

    private void Refresh()
    {
        if (DailyRewards.instance is not { } rewards)
            return;
        var today = rewards.Today;
        var state = rewards.State;
        var total = StoreKeys.DailyRewardTotal.Read(Engine.Store);
        _shown = (today, state, total);
        var open = state.CanClaim(today);
        var current = state.CurrentDay(today);
        for (var i = 0; i < Cards.Length; i++)
        {
            var day = i + 1;
            var claimed = day < current || (day == current && !open);
            Cards[i].Color = claimed ? ClaimedColor : day == current ? UiColors.Amber : UiColors.Navy;
            Ticks[i].SetActive(claimed);
        }
        Claim?.Interactable = open;
        Status?.Text = DailyRewardStatus.Text(state, today);
        Total?.Text = string.Create(CultureInfo.InvariantCulture, $"{RewardCalendar.Unit}: {total}");
        ReadyDot?.SetActive(open);
    }
}
