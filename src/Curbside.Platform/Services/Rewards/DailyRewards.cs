using Curbside.Platform.Core;
using Curbside.Platform.Services.Files;

namespace Curbside.Platform.Services.Rewards;

/// <summary>
/// The daily-reward package's controller: the calendar of prizes, today's claim and the streak,
/// kept in its own file in the data folder. A claim raises <see cref="onClaimPrize"/> with the day
/// number, on the thread that claimed (the main thread: the panel's button); the claim is marked in
/// the file only once the progress store holds what the handlers paid. The clock is a field,
/// so a test can say what day it is.
/// </summary>
public sealed class DailyRewards : Component
{
    /// <summary>The prizes of days 1 to 7, in order.</summary>
    public IReadOnlyList<DailyReward> rewards = [];

    /// <summary>Whose local calendar day counts.</summary>
    public TimeProvider Clock = TimeProvider.System;

    private DailyRewardState _state = DailyRewardState.None;

    /// <summary>Why the file could not be read, when it could not: then claims last this run only and it is never written.</summary>
    private string? _untouchable;

    /// <summary>A prize was claimed: the day number (1..7).</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>The run's controller: the live one last woken, else any in the loaded scenes.</summary>
    public static DailyRewards? instance
    {
        get
        {
            var slot = Engine.Current.RunValue<Slot>();
            if (slot.Value is { IsAlive: true } live)
                return live;
            slot.Value = Engine.Current.FindObjectOfType<DailyRewards>(includeInactive: true);
            return slot.Value;
        }
    }

    public string FilePath => Path.Combine(Engine.Paths.DataDirectory, DailyRewardFile.FileName);

    public DailyRewardState State => _state;

    public DateOnly Today => DateOnly.FromDateTime(Clock.GetLocalNow().DateTime);

    public bool CanClaim => _state.CanClaim(Today);

    /// <summary>The day a claim now pays, or the one claimed today.</summary>
    public int CurrentDay => _state.CurrentDay(Today);

    /// <summary>The prize of a day number (1..7); a number outside the calendar wraps into it.</summary>
    public DailyReward GetReward(int day)
    {
        if (rewards.Count == 0)
            throw new InvalidOperationException("The daily-reward calendar has no prizes.");
        return rewards[(((day - 1) % rewards.Count) + rewards.Count) % rewards.Count];
    }

    /// <summary>Claims today's prize; false, and nothing paid, when today's is already claimed.</summary>
    public bool ClaimPrize()
    {
        var today = Today;
        if (!_state.CanClaim(today))
            return false;
        var day = _state.CurrentDay(today);
        _state = _state.Claim(today);
        // The prize reaches the disk before the mark that it was paid: a crash in between can at
        // worst pay it again, never spend the claim and lose the prize.
        onClaimPrize?.Invoke(day);
        if (!Engine.Store.Save())
        {
            Log.Error($"Today's prize is not saved yet ({Engine.Store.SaveProblem}); the claim is not marked in {FilePath}, so it stays open for the next start.");
            return true;
        }
        try
        {
            if (_untouchable is null)
                DailyRewardFile.Save(FilePath, _state);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the daily rewards {FilePath} ({e.Message}); today's claim is kept for this run only.");
        }
        return true;
    }

    protected internal override void Awake()
    {
        Engine.RunValue<Slot>().Value = this;
        var loaded = DailyRewardFile.Load(FilePath, Log, Today);
        _state = loaded.Value ?? DailyRewardState.None;
        _untouchable = loaded.Untouchable;
        if (_untouchable is not null)
            UntouchedFiles.Of(Engine).Add($"the daily rewards: {_untouchable}");
    }

    private sealed class Slot
    {
        public DailyRewards? Value;
    }
}
