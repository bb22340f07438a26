using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Services;

/// <summary>
/// Banks every daily prize claimed while it is enabled into "MY_REWARD_KEY" and pays it into the
/// showroom's Score, and saves at once, so a claim survives a crash right after it. The coin
/// balance is not touched.
/// </summary>
public sealed class IntegrationDailyRewards : Component
{
    protected override void OnEnable()
    {
        if (DailyRewards.instance is { } rewards)
            rewards.onClaimPrize += OnClaimPrizeDailyRewards;
    }

    protected override void OnDisable()
    {
        if (DailyRewards.instance is { } rewards)
            rewards.onClaimPrize -= OnClaimPrizeDailyRewards;
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        var reward = DailyRewards.instance!.GetReward(day);
        Log.Info(reward.Unit);
        Log.Info(reward.Amount.ToString(CultureInfo.InvariantCulture));
        StoreKeys.DailyRewardTotal.Add(Engine.Store, reward.Amount);
        StoreKeys.TotalScore.Add(Engine.Store, ScoreIncome.ForDailyPrize(reward.Amount));
        Engine.Store.Save();
        Log.Info("ok");
    }
}
