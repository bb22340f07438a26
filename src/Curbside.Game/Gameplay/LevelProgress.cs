using Curbside.Platform.Store;

namespace Curbside.Game.Gameplay;

/// <summary>What every mode's completion does to the store: the coin reward and the unlock of the next level.</summary>
public static class LevelProgress
{
    public const string UserMoney = "UserMoney";

    public const int CompletionReward = 1000;

    /// <summary>A plain read, add and write; nothing bounds the balance.</summary>
    public static void AddCoins(ProgressStore store, int amount) =>
        store.SetInt(UserMoney, store.GetInt(UserMoney) + amount);

    /// <summary>Completing the highest unlocked level (or one beyond it) unlocks one more; replays change nothing.</summary>
    public static void ApplyUnlockRule(ProgressStore store, string currentLevelKey, string unlockKey)
    {
        var current = store.GetInt(currentLevelKey);
        var unlocked = store.GetInt(unlockKey);
        if (current >= unlocked)
            store.SetInt(unlockKey, unlocked + 1);
    }
}
