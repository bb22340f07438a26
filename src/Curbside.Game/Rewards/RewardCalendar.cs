using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Rewards;

/// <summary>The week of daily prizes: each day in a row pays more, and the seventh is the big one.</summary>
public static class RewardCalendar
{
    public const string Unit = "Reward points";

    public static IReadOnlyList<int> Amounts { get; } = [50, 75, 100, 150, 200, 300, 500];

    public static IReadOnlyList<DailyReward> Prizes => s_prizes.Value;

    private static readonly Lazy<DailyReward[]> s_prizes = new(() =>
        [.. Amounts.Select((amount, i) => new DailyReward(Unit, amount, RewardPictures.Day(i + 1)))]);
}
