namespace Curbside.Platform.Core;

/// <summary>
/// Scaled and real clocks side by side. Real time always runs; scaled time, the fixed-step
/// accumulator and everything waiting on them stand still at a time scale of 0.
/// </summary>
public sealed class GameTime
{
    /// <summary>A hitch longer than this is cut, so a car cannot tunnel through a wall.</summary>
    public const double MaxRealDelta = 0.1;

    private readonly Log _log;
    private double _timeScale = 1;
    private double _fixedDeltaTime = 1.0 / 50.0;
    private double _fixedAccumulator;

    public GameTime(Log log) => _log = log;

    /// <summary>
    /// Length of one physics step in scaled seconds. A step of zero, less or not a number would owe
    /// endless steps and hang the frame, so such a value is refused.
    /// </summary>
    public double FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!double.IsFinite(value) || value <= 0)
            {
                _log.Error($"Physics step length must be a positive number of seconds, got {value}; keeping {_fixedDeltaTime}.");
                return;
            }
            _fixedDeltaTime = value;
        }
    }

    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = double.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Scaled seconds since the run started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the run started, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    public double DeltaTime { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(double realDelta)
    {
        realDelta = Math.Clamp(double.IsFinite(realDelta) ? realDelta : 0, 0, MaxRealDelta);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        DeltaTime = realDelta * _timeScale;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one owed physics step off the accumulator, if one is owed.</summary>
    internal bool TryTakeFixedStep()
    {
        if (_fixedAccumulator + 1e-9 < FixedDeltaTime)
            return false;
        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }

    /// <summary>Forgets every whole step still owed, leaving the part of a step that remains.</summary>
    internal void DropOwedSteps()
    {
        var owed = Math.Floor((_fixedAccumulator + 1e-9) / FixedDeltaTime);
        if (owed > 0)
            _fixedAccumulator -= owed * FixedDeltaTime;
    }
}
