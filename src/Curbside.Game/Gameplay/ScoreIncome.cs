namespace Curbside.Game.Gameplay;

/// <summary>
/// What pays into the showroom's Score ("TotalScore"), so every customisation item and score-shop
/// car can be earned by driving: stars a park earns, drift points and daily prizes. Coins stay the
/// currency of the garage's cars; neither balance turns into the other.
/// </summary>
public static class ScoreIncome
{
    /// <summary>Score for each coach star of a completed parking or city level (three stars: 300).</summary>
    public const int PerStar = 100;

    /// <summary>Drift points (frames drifted) that make one point of Score at the end of a course.</summary>
    public const int DriftPointsPerScore = 5;

    /// <summary>Score for each reward point of a claimed daily prize.</summary>
    public const int PerRewardPoint = 1;

    public static int ForStars(int stars) => Math.Max(0, stars) * PerStar;

    public static int ForDrift(int driftPoints) => Math.Max(0, driftPoints) / DriftPointsPerScore;

    public static int ForDailyPrize(int rewardPoints) => Math.Max(0, rewardPoints) * PerRewardPoint;
}
