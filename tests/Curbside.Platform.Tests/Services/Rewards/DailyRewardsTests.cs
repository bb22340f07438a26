/*
 * Tests the daily reward calendar with a clock the test sets, so days pass without waiting.
 * Calendar builds the component in a host, gives it a seven-day prize list and the clock, and runs
 * one frame; the tests then move the clock, claim, and compare the day paid, the streak and the
 * file on disk. Claims go by local date, and the state lives in a file apart from the progress
 * store. Damaged files must be planted before Calendar is called.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Rewards;

namespace Curbside.Platform.Tests.Services.Rewards;

public sealed class DailyRewardsTests
{
    private static readonly DateTime s_start = new(2026, 3, 9);

    /// <summary>
    /// Day d pays d * 10 points, so an amount identifies its day: 70 can come from day 7 alone.
    /// </summary>
    private static DailyReward[] Week => [.. Enumerable.Range(1, 7).Select(d => new DailyReward("points", d * 10))];

    /// <summary>
    /// Each step is "day offset:paid day" or "day offset:-" for a claim refused; the offsets are
    /// the player's local calendar days after the start, in the order the clock showed them.
    /// </summary>
    [Theory]
    [InlineData("0:1 1:2 2:3", 3)]
    [InlineData("0:1 0:- 0:-", 1)]
    [InlineData("0:1 2:1 3:2", 2)]
    [InlineData("0:1 1:2 2:3 3:4 4:5 5:6 6:7 7:1", 8)]
    [InlineData("0:1 -1:- -30:- 0:- 1:2", 2)]
    [InlineData("0:1 5:1 3:- 5:- 6:2", 2)]
    public void Claims_FollowTheCalendar_OneADay_AndAMissedDayStartsAgain(string steps, int streak)
    {
        using var run = new TestHost();
        var clock = new DayClock(s_start);
        var rewards = Calendar(run, clock);
        var paid = new List<int>();
        rewards.onClaimPrize += paid.Add;

        foreach (var step in steps.Split(' '))
        {
            // "2:1" gives offset 2 and expected "1"; the expected part stays text because "-"
            // marks a refusal.
            var (offset, expected) = (int.Parse(step.Split(':')[0]), step.Split(':')[1]);
            clock.SetDay(s_start, offset);
            // The count is taken before the claim, so a refused claim that still raised the event
            // would be caught.
            var before = paid.Count;
            Assert.Equal(expected != "-", rewards.CanClaim);
            Assert.Equal(expected != "-", rewards.ClaimPrize());
            Assert.Equal(expected == "-" ? before : before + 1, paid.Count);
            if (expected != "-")
                Assert.Equal(int.Parse(expected), paid[^1]);
        }
        // The streak runs on past the week while the paid day wraps: eight claims in a row give
        // streak 8 but pay day 1. A clock set back is refused without losing the streak, so in the
        // last row day 6 still follows day 5 and pays day 2.
        Assert.Equal(streak, rewards.State.Streak);
    }

    [Fact]
    public void MidnightOpensTheNextDay_ButTheSameDayLaterDoesNot()
    {
        using var run = new TestHost();
        var clock = new DayClock(s_start.AddHours(0.5));
        var rewards = Calendar(run, clock);
        Assert.True(rewards.ClaimPrize());

        clock.Now = s_start.AddHours(23.99);
        Assert.False(rewards.ClaimPrize());
        // This is 23 hours 31 minutes after the first claim at 00:30, so the change of date
        // counts, not 24 elapsed hours.
        clock.Now = s_start.AddDays(1).AddMinutes(1);
        Assert.True(rewards.ClaimPrize());
        Assert.Equal(2, rewards.State.Streak);
    }

    [Fact]
    public void TheCalendarLivesInItsOwnFile_AndTheNextRunCarriesOn()
    {
        using var folder = new TempFolder();
        var clock = new DayClock(s_start);
        // The block disposes the first host before the second opens the same folder.
        using (var first = new HeadlessHost(new HostOptions { DataDirectory = folder.Path }))
        {
            var rewards = Calendar(first, clock);
            Assert.True(rewards.ClaimPrize());
            // A clean progress store shows that the claim was not written through it.
            Assert.False(first.Store.IsDirty);
        }
        Assert.True(File.Exists(folder.File(DailyRewardFile.FileName)));

        using var second = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var again = Calendar(second, clock);
        // The clock has not moved, so the refusal has to come from the claim date read back from
        // disk.
        Assert.False(again.ClaimPrize());
        clock.SetDay(s_start, 1);
        var paid = 0;
        again.onClaimPrize += day => paid = day;
        Assert.True(again.ClaimPrize());
        Assert.Equal(2, paid);
        Assert.False(second.Store.IsDirty);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"streak\": 2, \"lastClaim\": \"2026-03-09\"}")]
    [InlineData("{\"version\": 2, \"streak\": 2, \"lastClaim\": \"2026-03-09\"}")]
    [InlineData("{\"version\": 1, \"streak\": 0, \"lastClaim\": \"2026-03-09\"}")]
    [InlineData("{\"version\": 1, \"streak\": 3}")]
    [InlineData("{\"version\": 1, \"streak\": 2, \"lastClaim\": \"9 March\"}")]
    [InlineData("{\"version\": 1, \"streak\": \"two\", \"lastClaim\": \"2026-03-09\"}")]
    public void ADamagedFile_IsSetAsideWithOneLine_AndTheCalendarStartsOver(string text)
    {
        using var run = new TestHost();
        var path = Path.Combine(run.Folder, DailyRewardFile.FileName);
        File.WriteAllText(path, text);

        var rewards = Calendar(run, new DayClock(s_start));

        var line = Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.Contains("daily rewards", line.Text);
        Assert.Equal(DailyRewardState.None, rewards.State);
        Assert.Equal(1, rewards.CurrentDay);
        Assert.False(File.Exists(path));
        // The bad file is renamed, not deleted, so one copy must remain beside the old path.
        Assert.Single(Directory.EnumerateFiles(run.Folder, DailyRewardFile.FileName + ".corrupt-*"));
        Assert.True(rewards.ClaimPrize());
    }

    [Fact]
    public void AFolderInItsPlace_IsSetAsideToo()
    {
        using var run = new TestHost();
        Directory.CreateDirectory(Path.Combine(run.Folder, DailyRewardFile.FileName));

        var rewards = Calendar(run, new DayClock(s_start));

        Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.True(rewards.ClaimPrize());
        // Reading text from this path also proves that a real file has taken the folder's place.
        Assert.Contains("\"streak\": 1", File.ReadAllText(Path.Combine(run.Folder, DailyRewardFile.FileName)));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(7, 70)]
    [InlineData(8, 10)]
    [InlineData(0, 70)]
    public void ADayNumber_LooksUpItsPrize_WrappingRoundTheWeek(int day, int amount)
    {
        using var run = new TestHost();
        // Day 8 wraps forward to day 1 and pays 10, while day 0 wraps back to day 7 and pays 70.
        Assert.Equal(amount, Calendar(run, new DayClock(s_start)).GetReward(day).Amount);
    }

    private static DailyRewards Calendar(TestHost run, TimeProvider clock) => Calendar(run.Host, clock);

    private static DailyRewards Calendar(HeadlessHost host, TimeProvider clock)
    {
        host.Engine.MakeCurrent();
        var rewards = new SceneObject(host.Engine, "DailyRewards").AddComponent<DailyRewards>();
        // Prizes and clock are set before the first frame runs, so the component does not start
        // that frame without them.
        rewards.rewards = Week;
        rewards.Clock = clock;
        host.RunFrames(1);
        return rewards;
    }
}
