/*
 * Exercises the path of a daily claim, from DailyRewards to the banked total, the score and the
 * disk. Calendar builds a scene with two prizes, 50 and 80, on a clock the test owns, and puts
 * IntegrationDailyRewards, the component that banks the claim, on an object of its own. Each test
 * then claims and reads the store, the run's folder or the log. Two of them put a folder where a
 * file belongs, so that one write fails and the order of prize first, mark second becomes visible.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Services;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Rewards;
using Curbside.Platform.Store;

namespace Curbside.Game.Tests.Rewards;

public sealed class IntegrationDailyRewardsTests
{
    private static readonly DateTime s_start = new(2026, 5, 4);

    [Fact]
    public void AClaimOf50_BanksItInTheRewardKey_PaysItIntoTheScore_SavesAtOnce_AndLeavesTheCoinsAlone()
    {
        using var run = new TestHost();
        var (rewards, _) = Calendar(run, new DayClock(s_start));
        StoreKeys.UserMoney.Write(run.Engine.Store, 500);
        run.Engine.Store.Save();
        // Lines logged while the scene started are skipped by this count, so the comparison at the
        // end sees only what the claim logged.
        var logged = run.Host.Logs.Count;

        Assert.True(rewards.ClaimPrize());

        Assert.Equal(50, StoreKeys.DailyRewardTotal.Read(run.Engine.Store));
        Assert.False(run.Engine.Store.IsDirty);
        // A second store opened on the same folder reads what reached the disk, not what the
        // running store holds in memory. The raw key names pin the saved format: renaming a key
        // would lose players' totals.
        using (var onDisk = ProgressStore.Open(run.Folder, new Log()))
        {
            Assert.Equal(50, onDisk.GetInt("MY_REWARD_KEY"));
            Assert.Equal(ScoreIncome.ForDailyPrize(50), onDisk.GetInt("TotalScore"));
            Assert.Equal(500, onDisk.GetInt("UserMoney"));
        }
        Assert.Equal(["Stickers", "50", "ok"], run.Host.Logs.Skip(logged).Select(l => l.Text));
    }

    [Fact]
    public void TwoClaimsOnDifferentDays_AddUpInTheSameKey()
    {
        using var run = new TestHost();
        var clock = new DayClock(s_start);
        var (rewards, _) = Calendar(run, clock);

        rewards.ClaimPrize();
        // Another day makes the second prize claimable, so the total is 50 + 80 = 130 and not the
        // last prize alone.
        clock.SetDay(s_start, 1);
        rewards.ClaimPrize();

        Assert.Equal(50 + 80, StoreKeys.DailyRewardTotal.Read(run.Engine.Store));
    }

    [Fact]
    public void AKill_AsTheClaimIsMarked_FindsThePrizeAlreadyOnDisk()
    {
        // A kill at the instant the mark is written leaves on disk what a copy taken then holds.
        using var atTheMark = new TempFolder();
        string? folder = null;
        // The sink must be handed over before the host exists, so it reads the folder from a
        // variable filled in afterwards. It copies the progress at the moment the failed mark is
        // logged, which shows whether the prize was saved before the mark was tried.
        void CopyOnTheMark(LogLine line)
        {
            var progress = Path.Combine(folder!, ProgressStore.FileName);
            if (line.Text.StartsWith("Could not save the daily rewards", StringComparison.Ordinal) && File.Exists(progress))
                File.Copy(progress, atTheMark.File(ProgressStore.FileName));
        }
        using var run = new TestHost(options: new HostOptions { LogSinks = [CopyOnTheMark] });
        folder = run.Folder;
        var (rewards, _) = Calendar(run, new DayClock(s_start));
        // A folder in the mark's place stops its write between the prize and the mark.
        Directory.CreateDirectory(Path.Combine(run.Folder, DailyRewardFile.FileName));

        Assert.True(rewards.ClaimPrize());

        using var onDisk = ProgressStore.Open(atTheMark.Path, new Log());
        Assert.Equal(50, onDisk.GetInt("MY_REWARD_KEY"));
    }

    [Fact]
    public void APrizeTheStoreCannotSave_LeavesTheClaimUnmarked_SoTheNextStartCanPayIt()
    {
        using var run = new TestHost();
        var (rewards, _) = Calendar(run, new DayClock(s_start));
        var progress = Path.Combine(run.Folder, ProgressStore.FileName);
        // The file has to go first, because a folder cannot be created under a name that a file
        // still holds.
        File.Delete(progress);
        // As a full disk does, the folder in its place makes every save of the store fail.
        Directory.CreateDirectory(progress);

        Assert.True(rewards.ClaimPrize());

        Assert.False(File.Exists(Path.Combine(run.Folder, DailyRewardFile.FileName)));
        Assert.Contains(run.Host.Logs, l => l.Channel == LogChannel.Error && l.Text.Contains("the claim is not marked", StringComparison.Ordinal));
        // Although no mark was written, the running calendar does not offer the prize again; only
        // a later start could.
        Assert.False(rewards.CanClaim);
        Directory.Delete(progress);
    }

    public enum Switching { NeverEnabled, Disabled, DisabledThenEnabled, EnabledTwiceOver }

    [Theory]
    [InlineData(Switching.NeverEnabled, 0)]
    [InlineData(Switching.Disabled, 0)]
    [InlineData(Switching.DisabledThenEnabled, 50)]
    [InlineData(Switching.EnabledTwiceOver, 50)]
    public void OnlyAnEnabledComponent_BanksAClaim_AndOnlyOnce(Switching switching, int banked)
    {
        using var run = new TestHost();
        var (rewards, bank) = Calendar(run, new DayClock(s_start), enabled: switching != Switching.NeverEnabled);
        switch (switching)
        {
            case Switching.Disabled:
                bank.Enabled = false;
                break;
            case Switching.DisabledThenEnabled:
                bank.Enabled = false;
                bank.Enabled = true;
                break;
            // Goes through both ways of switching off and on, the object's and the component's. A
            // handler added at each enabling but not removed would bank 100 or more and log "ok"
            // more than once.
            case Switching.EnabledTwiceOver:
                bank.GameObject.SetActive(false);
                bank.GameObject.SetActive(true);
                bank.Enabled = false;
                bank.Enabled = true;
                break;
        }

        rewards.ClaimPrize();

        Assert.Equal(banked, StoreKeys.DailyRewardTotal.Read(run.Engine.Store));
        Assert.Equal(banked == 0 ? 0 : 1, run.Host.Logs.Count(l => l.Text == "ok"));
    }

    /// <summary>
    /// Returns both components after one frame, so tests claim from a running scene. The clock,
    /// prizes and enabled state are set inside the setup callback, ahead of that frame.
    /// </summary>
    private static (DailyRewards Rewards, IntegrationDailyRewards Bank) Calendar(TestHost run, TimeProvider clock, bool enabled = true)
    {
        DailyRewards? rewards = null;
        IntegrationDailyRewards? bank = null;
        run.Start("Rewards", e =>
        {
            var holder = new SceneObject(e, "DailyRewards");
            rewards = holder.AddComponent<DailyRewards>();
            rewards.rewards = [new("Stickers", 50), new("Stickers", 80)];
            rewards.Clock = clock;
            bank = new SceneObject(e, "IntegrationDailyRewards").AddComponent<IntegrationDailyRewards>();
            bank.Enabled = enabled;
        });
        run.Host.RunFrames(1);
        return (rewards!, bank!);
    }
}
