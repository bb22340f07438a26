using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Curbside.Platform.Core;

/// <summary>
/// Delayed calls by name and timed sequences, both on a clock it is given. Delayed calls live as
/// long as their component; sequences also end when the component's object is deactivated.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _dueCalls = [];
    private readonly List<Sequence> _sequences = [];
    private readonly List<Sequence> _sequenceSnapshot = [];
    private long _nextOrder;

    public Scheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    public int PendingCallCount => _calls.Count;

    public int RunningSequenceCount => _sequences.Count;

    public void Invoke(Component owner, string methodName, double delaySeconds)
    {
        var method = FindOperation(owner.GetType(), methodName);
        if (method is null)
        {
            _log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Schedule(owner, methodName, () => method.Invoke(owner, null), delaySeconds);
    }

    public void Schedule(Component owner, string name, Action action, double delaySeconds)
    {
        var due = _time.Time + Math.Max(0, delaySeconds);
        _calls.Add(new DelayedCall(owner, name, action, due, _nextOrder++));
    }

    public void Cancel(Component owner, string name) =>
        _calls.RemoveAll(c => c.Owner == owner && c.Name == name);

    // A loop rather than a predicate: a lambda over the owner and name would be garbage on every ask.
    public bool IsPending(Component owner, string name)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>Runs the routine up to its first wait; refused (stopped, with an error line) on an inactive or destroyed object.</summary>
    public Sequence Start(Component owner, IEnumerator<Wait?> routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            sequence.Stop();
            var why = owner.IsAlive ? $"the game object '{owner.GameObject.Name}' is inactive" : "it was destroyed";
            _log.Error($"Sequence of {owner.GetType().Name} on '{owner.GameObject.Name}' couldn't be started because {why}.");
            return sequence;
        }
        if (sequence.Advance(_time, _log))
            _sequences.Add(sequence);
        return sequence;
    }

    public void StopSequences(Component owner)
    {
        foreach (var s in _sequences)
        {
            if (s.Owner == owner)
                s.Stop();
        }
    }

    /// <summary>Drops the calls and stops the sequences of destroyed components, in one pass for the whole frame.</summary>
    internal void ForgetDead()
    {
        _calls.RemoveAll(static c => !c.Owner.IsAlive);
        foreach (var s in _sequences)
        {
            if (!s.Owner.IsAlive)
                s.Stop();
        }
    }

    internal void RunDueCalls()
    {
        _dueCalls.Clear();
        foreach (var call in _calls)
        {
            if (call.Due <= _time.Time + 1e-9)
                _dueCalls.Add(call);
        }
        if (_dueCalls.Count == 0)
            return;
        _dueCalls.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in _dueCalls)
        {
            // A call cancelled by an earlier call of this same frame must not run.
            if (!_calls.Remove(call) || !call.Owner.IsAlive)
                continue;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
                _log.Error($"Delayed call {call.Owner.GetType().Name}.{call.Name} failed: {inner}");
            }
        }
    }

    internal void RunDueSequences()
    {
        _sequences.RemoveAll(static s => !s.IsRunning);
        _sequenceSnapshot.Clear();
        _sequenceSnapshot.AddRange(_sequences);
        foreach (var s in _sequenceSnapshot)
        {
            // Destroyed earlier this frame: gone already, even though it leaves the run only at the end of the frame.
            if (!s.Owner.IsAlive)
                s.Stop();
            else if (s.IsDue(_time))
                s.Advance(_time, _log);
        }
        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    private static MethodInfo? FindOperation([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name) =>
        s_methods.TryGetValue((type, name), out var method)
            ? method
            : s_methods.GetOrAdd((type, name), type.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy,
                Type.EmptyTypes));

    private sealed record DelayedCall(Component Owner, string Name, Action Action, double Due, long Order);
}
