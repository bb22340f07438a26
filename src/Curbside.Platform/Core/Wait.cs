/*
 * Splits a timed wait into a reusable description and its begun form. A Wait holds only a duration
 * or a condition; Begin reads the clock and returns a WaitState with the absolute release point,
 * which IsOver compares with later GameTime readings. Durations therefore count from Begin, not
 * from when the Wait was created.
 */
namespace Curbside.Platform.Core;

/// <summary>What a timed sequence waits for before its next step.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Scaled seconds: stands still at a time scale of 0.</summary>
    public static Wait Seconds(double seconds) => new ScaledWait(seconds);

    /// <summary>Real seconds: runs on whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new RealWait(seconds);

    /// <summary>
    /// One shared instance is enough: the frame number is taken in Begin, so the object holds no
    /// state.
    /// </summary>
    public static Wait NextFrame { get; } = new FrameWait();

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal abstract WaitState Begin(GameTime time);
}

internal sealed class ScaledWait(double seconds) : Wait
{
    internal override WaitState Begin(GameTime time) => WaitState.ForScaled(time.Time + seconds);
}

internal sealed class RealWait(double seconds) : Wait
{
    internal override WaitState Begin(GameTime time) => WaitState.ForReal(time.RealTime + seconds);
}

internal sealed class FrameWait : Wait
{
    internal override WaitState Begin(GameTime time) => WaitState.ForFrame(time.FrameCount);
}

internal sealed class ConditionWait(Func<bool> condition) : Wait
{
    internal override WaitState Begin(GameTime time) => WaitState.ForCondition(condition);
}

/// <summary>A begun wait: the clock reading or condition that releases it.</summary>
internal readonly struct WaitState
{
    private enum Kind { Scaled, Real, Frame, Condition }

    private readonly Kind _kind;
    /// <summary>
    /// Seconds on the matching clock for Scaled and Real, the starting frame number for Frame, and
    /// an unread 0 for Condition.
    /// </summary>
    private readonly double _until;
    private readonly Func<bool>? _condition;

    private WaitState(Kind kind, double until, Func<bool>? condition)
    {
        _kind = kind;
        _until = until;
        _condition = condition;
    }

    public static WaitState ForScaled(double until) => new(Kind.Scaled, until, null);

    public static WaitState ForReal(double until) => new(Kind.Real, until, null);

    public static WaitState ForFrame(long frameStarted) => new(Kind.Frame, frameStarted, null);

    public static WaitState ForCondition(Func<bool> condition) => new(Kind.Condition, 0, condition);

    /// <summary>
    /// The 1e-9 slack absorbs rounding in summed frame times, which could otherwise cost an extra
    /// frame. Frame compares strictly: begun in frame 10, it is over from frame 11.
    /// </summary>
    public bool IsOver(GameTime time) => _kind switch
    {
        Kind.Scaled => time.Time + 1e-9 >= _until,
        Kind.Real => time.RealTime + 1e-9 >= _until,
        Kind.Frame => time.FrameCount > _until,
        _ => _condition!(),
    };
}
