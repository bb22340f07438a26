namespace Curbside.Platform.Core;

/// <summary>
/// A running timed sequence: an iterator of waits owned by a component. It stops for good when
/// its owner's object is deactivated or destroyed, or when stopped by hand.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait?> _routine;
    private WaitState _wait;

    internal Sequence(Component owner, IEnumerator<Wait?> routine)
    {
        Owner = owner;
        _routine = routine;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait; false once it has ended or failed.</summary>
    internal bool Advance(GameTime time, Log log)
    {
        if (!IsRunning)
            return false;
        try
        {
            if (!_routine.MoveNext())
            {
                IsRunning = false;
                return false;
            }
        }
        catch (Exception e)
        {
            IsRunning = false;
            log.Error($"Sequence of {Owner.GetType().Name} on '{Owner.GameObject.Name}' failed: {e}");
            return false;
        }
        _wait = (_routine.Current ?? Wait.NextFrame).Begin(time);
        return true;
    }

    internal bool IsDue(GameTime time) => IsRunning && _wait.IsOver(time);
}
