/*
 * Chooses one sentence from the reward state and the date passed in, first by whether today can
 * still be claimed, then by streak or last claim date.
 */
using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Rewards;

/// <summary>The line under the calendar's title: what today holds for the player.</summary>
public static class DailyRewardStatus
{
    public static string Text(DailyRewardState state, DateOnly today)
    {
        if (state.CanClaim(today))
        {
            var streak = state.StreakToday(today);
            if (state.LastClaim is null)
                return "Claim a prize every day: each day in a row pays more.";
            // An earlier claim with a streak of 0 today means the run was broken.
            return streak == 0
                ? "A day was missed, so the streak starts again at day 1."
                : $"Day {state.CurrentDay(today)} is ready. {Days(streak)} in a row so far!";
        }
        var next = DailyRewardState.DayOf(state.Streak + 1);
        // Relies on a state without any claim being claimable; otherwise Value would throw here.
        var last = state.LastClaim!.Value;
        // On another date both days are named: a last claim on 31 May gives 1 June.
        return today == last
            ? $"Claimed! {Days(state.Streak)} in a row. Day {next} opens tomorrow."
            : $"Today's prize was claimed on {Date(last)}; day {next} opens on {Date(last.AddDays(1))}.";
    }

    private static string Days(int n) => n == 1 ? "1 day" : $"{n} days";

    private static string Date(DateOnly day) => day.ToString("d MMMM", CultureInfo.InvariantCulture);
}
