using Curbside.Platform.Core;

namespace Curbside.Platform.Services.Ads;

/// <summary>
/// What the game tells the house network about the player, so its <see cref="AdPacing"/> can hold
/// ads back: the screen on now and how many levels the profile has completed. Inside a level the
/// count is the one it started with, so a level and its result belong to the same stretch of play.
/// </summary>
public sealed class AdAudience
{
    private object? _level;
    private int _completedAtLevelStart;

    /// <summary>Counts the profile's completed levels; the game sets it.</summary>
    public Func<int> CountCompleted { get; set; } = () => 0;

    public AdScreen Screen { get; private set; } = AdScreen.Menu;

    public int LevelsCompleted => _level is null ? CountCompleted() : _completedAtLevelStart;

    /// <summary>A level starts, run by <paramref name="owner"/>.</summary>
    public void EnterLevel(object owner)
    {
        _level = owner;
        _completedAtLevelStart = CountCompleted();
        Screen = AdScreen.Level;
    }

    /// <summary>The level of <paramref name="owner"/> is over: its result is on the way.</summary>
    public void LevelOver(object owner)
    {
        if (ReferenceEquals(_level, owner))
            Screen = AdScreen.Result;
    }

    /// <summary>The scene of <paramref name="owner"/>'s level goes; a menu follows unless another level starts.</summary>
    public void LeaveLevel(object owner)
    {
        if (!ReferenceEquals(_level, owner))
            return;
        _level = null;
        Screen = AdScreen.Menu;
    }

    public static AdAudience Of(Engine engine) => engine.RunValue<AdAudience>();
}
