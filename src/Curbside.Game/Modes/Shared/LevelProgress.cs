using Curbside.Platform.Store;

namespace Curbside.Game.Modes.Shared;

/// <summary>What every mode's completion does to the store: the coin reward and the unlock of the next level.</summary>
public static class LevelProgress
{
    public const int CompletionReward = 1000;

    /// <summary>A fine may take the balance below 0; only the ends of an int bound it.</summary>
    public static void AddCoins(ProgressStore store, int amount) => StoreKeys.UserMoney.Add(store, amount);

    /// <summary>A level earns (or is fined) nothing, and unlocks nothing, while the autopilot shows it or when it is outside the progress.</summary>
    public static bool Pays(Engine engine) => !Demonstration.On(engine) && !OutsideProgress.On(engine);

    /// <summary>Coins earned (or fined) while driving, kept on disk at once as every earning is.</summary>
    public static void EarnCoins(Engine engine, int amount)
    {
        if (!Pays(engine))
            return;
        AddCoins(engine.Store, amount);
        engine.Store.Save();
    }

    /// <summary>Completing the highest unlocked level (or one beyond it) unlocks one more; replays change nothing.</summary>
    public static void ApplyUnlockRule(ProgressStore store, ModeLevels mode)
    {
        var current = mode.CurrentLevel.Read(store);
        var unlocked = mode.UnlockedLevel.Read(store);
        if (current >= unlocked)
            mode.UnlockedLevel.Write(store, unlocked + 1);
    }
}
