namespace Curbside.Platform.Services.Rewards;

/// <summary>
/// Where the player stands in the calendar: the last calendar day a prize was claimed and how many
/// days in a row that made. The rules live here, on calendar days alone, so a clock that is moved
/// back can hold the next claim off but can never pay one day twice.
/// </summary>
/// <param name="LastClaim">The local calendar day of the last claim; null before the first.</param>
/// <param name="Streak">Days claimed in a row up to <paramref name="LastClaim"/>; 0 before the first claim.</param>
public sealed record DailyRewardState(DateOnly? LastClaim = null, int Streak = 0)
{
    /// <summary>Days in one round of the calendar; the streak starts a new round after the last.</summary>
    public const int Days = 7;

    public static DailyRewardState None { get; } = new();

    /// <summary>A prize waits only on a day after the last claim: never twice on one day, nor on a day the clock went back to.</summary>
    public bool CanClaim(DateOnly today) => LastClaim is not { } last || today > last;

    /// <summary>The first day a prize can be claimed again.</summary>
    public DateOnly NextClaim(DateOnly today) => LastClaim is { } last && today <= last ? last.AddDays(1) : today;

    /// <summary>The streak a claim on <paramref name="today"/> would make: one more the day after, else a fresh start.</summary>
    public int StreakOnClaim(DateOnly today) => LastClaim is { } last && today == last.AddDays(1) ? Streak + 1 : 1;

    /// <summary>
    /// The calendar day (1..<see cref="Days"/>) the player is on: the one a claim today pays, or the one
    /// already claimed while no claim is open.
    /// </summary>
    public int CurrentDay(DateOnly today) => DayOf(CanClaim(today) ? StreakOnClaim(today) : Streak);

    /// <summary>The streak as it stands today: broken once a whole day went by unclaimed.</summary>
    public int StreakToday(DateOnly today) => LastClaim is { } last && today <= last.AddDays(1) ? Streak : 0;

    /// <summary>The state after a claim on <paramref name="today"/>; the caller checks <see cref="CanClaim"/> first.</summary>
    public DailyRewardState Claim(DateOnly today) => new(today, StreakOnClaim(today));

    /// <summary>The calendar day a streak of <paramref name="streak"/> days ends on.</summary>
    public static int DayOf(int streak) => streak <= 0 ? 1 : ((streak - 1) % Days) + 1;
}
