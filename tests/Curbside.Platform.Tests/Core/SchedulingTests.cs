/*
 * Checks the two ways a component puts work off: sequences, which are iterators that yield waits,
 * and delayed calls made by operation name. Most tests start the work after run.Start has built
 * the scene, run a known number of frames, then look at Timers.Steps or run.Events to see what
 * ran. At 10 frames a second each frame is 0.1 s, which makes due times easy to place within a
 * frame. The rest covers what stops pending work: deactivation, destruction, cancelling and a time
 * scale of zero.
 */
using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

public class SchedulingTests
{
    /// <summary>
    /// Keeps its own list of steps apart from the hooks it inherits from Probe, so sequence
    /// progress can be compared exactly without Update entries in between.
    /// </summary>
    private sealed class Timers : Probe
    {
        public List<string> Steps { get; } = [];

        public IEnumerator<Wait?> Scaled(double seconds)
        {
            Steps.Add("begin");
            yield return Wait.Seconds(seconds);
            Steps.Add("scaled done");
        }

        public IEnumerator<Wait?> Real(double seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Steps.Add("real done");
        }

        /// <summary>
        /// Has no end of its own, so when the ticks stop, the scheduler must have stopped it.
        /// </summary>
        public IEnumerator<Wait?> Ticker()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void TimeScaleZero_HoldsScaledWaitsAndDelayedCalls_WhileUpdatesAndRealWaitsGoOn()
    {
        using var run = new TestRun();
        Timers timers = null!;
        run.Start(e => timers = run.Add<Timers>("timers"));
        run.Host.RunFrames(1);
        // Set before the waits begin, so no scaled time passes for them during the three seconds
        // that follow.
        run.Engine.Time.TimeScale = 0;
        timers.Events = run.Events;
        timers.StartSequence(timers.Scaled(1));
        timers.StartSequence(timers.Real(1));
        // The delayed call is found by name at run time, which is why the name comes from nameof:
        // a renamed method still matches.
        timers.Invoke(nameof(Probe.Ping), 1);

        run.Host.RunSeconds(3);

        Assert.Equal(["begin", "real done"], timers.Steps);
        Assert.DoesNotContain("timers:Ping", run.Events);
        // Three seconds at the default 60 frames a second make 180 updates, which go on although
        // scaled time stands still.
        Assert.True(run.Events.Count(e => e == "timers:Update") >= 180);

        run.Engine.Time.TimeScale = 1;
        // Slightly more than the one second still owed, so rounding in the summed frame times
        // can't leave the wait a frame short.
        run.Host.RunSeconds(1.05);
        Assert.Contains("scaled done", timers.Steps);
        Assert.Contains("timers:Ping", run.Events);
    }

    [Fact]
    public void ScaledWait_EndsOnTheFirstFrameAtOrPastItsTime()
    {
        using var run = new TestRun(frameRate: 10);
        Timers timers = null!;
        run.Start(e => timers = run.Add<Timers>("timers"));
        timers.StartSequence(timers.Scaled(0.5));
        // Four frames of 0.1 s reach 0.4, short of 0.5; the fifth reaches it and must end the wait
        // in that same frame.
        run.Host.RunFrames(4);
        Assert.DoesNotContain("scaled done", timers.Steps);
        run.Host.RunFrames(1);
        Assert.Contains("scaled done", timers.Steps);
    }

    [Fact]
    public void Sequence_RunsAtOnceUpToItsFirstWait()
    {
        using var run = new TestRun();
        Timers timers = null!;
        run.Start(e => timers = run.Add<Timers>("timers"));

        var sequence = timers.StartSequence(timers.Scaled(1));

        // No frame has run since StartSequence, so "begin" was written inside the call itself.
        // Callers can rely on the first part being done when it returns.
        Assert.Equal(["begin"], timers.Steps);
        Assert.True(sequence.IsRunning);
    }

    [Fact]
    public void Sequence_StopsForGoodWhenItsObjectIsDeactivated()
    {
        using var run = new TestRun();
        Timers timers = null!;
        run.Start(e => timers = run.Add<Timers>("timers"));
        var sequence = timers.StartSequence(timers.Ticker());
        run.Host.RunFrames(2);
        // Taken before the deactivation; an equal count at the end shows that no tick came while
        // the object was off or after it was back.
        var ticks = timers.Steps.Count;

        timers.GameObject.SetActive(false);
        run.Host.RunFrames(2);
        timers.GameObject.SetActive(true);
        run.Host.RunFrames(3);

        Assert.False(sequence.IsRunning);
        Assert.Equal(ticks, timers.Steps.Count);
    }

    [Fact]
    public void Sequence_GoesOnWhenOnlyTheComponentIsDisabled()
    {
        using var run = new TestRun();
        Timers timers = null!;
        run.Start(e => timers = run.Add<Timers>("timers"));
        timers.StartSequence(timers.Ticker());
        timers.Enabled = false;
        run.Host.RunFrames(3);
        // One tick inside StartSequence and one for each of the three frames. Disabling the
        // component does not stop its sequences, unlike deactivating the object.
        Assert.Equal(4, timers.Steps.Count);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("parent")]
    public void Sequence_DueInTheFrameItsOwnerIsDestroyed_DoesNotRun(string destroyed)
    {
        using var run = new TestRun();
        Timers timers = null!;
        Probe killer = null!;
        run.Start(e =>
        {
            // The killer's Update runs before the frame's sequence steps.
            killer = run.Add<Probe>("killer");
            var parent = new SceneObject(e, "parent");
            timers = new SceneObject(e, "timers", parent).AddComponent<Timers>();
        });
        timers.StartSequence(timers.Ticker());
        // Leaves the ticker waiting for the next frame, so its step is due in the very frame in
        // which the killer acts.
        run.Host.RunFrames(1);
        var ticks = timers.Steps.Count;

        // Set after the first frame, so the destruction falls in the second. Destroying the
        // object, the component or the parent must each cancel a step that is already due.
        killer.OnUpdate = _ =>
        {
            if (destroyed == "object") Component.Destroy(timers.GameObject);
            else if (destroyed == "component") Component.Destroy(timers);
            else Component.Destroy(timers.GameObject.Parent);
        };
        run.Host.RunFrames(1);

        Assert.Equal(ticks, timers.Steps.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sequence_StartedOnAnInactiveObject_DoesNotRun_AndSaysWhy(bool inactiveParent)
    {
        using var run = new TestRun();
        Timers timers = null!;
        run.Start(e =>
        {
            var parent = new SceneObject(e, "parent");
            timers = new SceneObject(e, "timers", parent).AddComponent<Timers>();
        });
        (inactiveParent ? timers.GameObject.Parent! : timers.GameObject).SetActive(false);

        // Refused while the object or its parent is inactive: even the part before the first wait
        // is skipped, and activating the object afterwards does not revive it.
        var sequence = timers.StartSequence(timers.Ticker());
        (inactiveParent ? timers.GameObject.Parent! : timers.GameObject).SetActive(true);
        run.Host.RunFrames(3);

        Assert.Empty(timers.Steps);
        Assert.False(sequence.IsRunning);
        Assert.True(run.Engine.Log.Contains("'timers' is inactive", LogChannel.Error));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.49)]
    public void DelayedCall_CancelledByAnEarlierCallOfTheSameFrame_DoesNotRun(double cancelAt)
    {
        using var run = new TestRun(frameRate: 10);
        Canceller canceller = null!;
        Probe target = null!;
        run.Start(e =>
        {
            canceller = run.Add<Canceller>("canceller");
            target = run.Add<Probe>("target");
        });
        target.Events = run.Events;
        canceller.Target = target;
        // With frames of 0.1 s both cancel times fall due in the frame that reaches 0.5. At 0.49
        // the cancel is earlier by time; at 0.5 the times tie and it goes first because it was
        // queued first. Swapping these two Invoke calls would break the tied case.
        canceller.Invoke(nameof(Canceller.CancelPing), cancelAt);
        target.Invoke(nameof(Probe.Ping), 0.5);

        run.Host.RunSeconds(1);

        // Shows that the cancelling call did run, so the missing ping is not just a sign that
        // nothing happened.
        Assert.True(canceller.Ran);
        Assert.DoesNotContain("target:Ping", run.Events);
    }

    private sealed class Canceller : Component
    {
        public Probe? Target { get; set; }

        public bool Ran { get; private set; }

        public void CancelPing()
        {
            Ran = true;
            Target!.CancelInvoke(nameof(Probe.Ping));
        }
    }

    [Fact]
    public void DelayedCall_SurvivesDeactivation_EndsWithDestruction()
    {
        using var run = new TestRun();
        Probe kept = null!, destroyed = null!;
        run.Start(e =>
        {
            kept = run.Add<Probe>("kept");
            destroyed = run.Add<Probe>("destroyed");
        });
        // Both probes share one list, and the name in front of each entry tells them apart.
        kept.Events = destroyed.Events = run.Events;
        kept.Invoke(nameof(Probe.Ping), 0.5);
        destroyed.Invoke(nameof(Probe.Ping), 0.5);

        // Delayed calls outlive deactivation, whereas sequences are stopped by it; destruction
        // ends both.
        kept.GameObject.SetActive(false);
        Component.Destroy(destroyed.GameObject);
        run.Host.RunSeconds(1);

        Assert.Contains("kept:Ping", run.Events);
        Assert.DoesNotContain("destroyed:Ping", run.Events);
    }

    [Fact]
    public void DelayedCall_CancelByName_RemovesOnlyThatName()
    {
        using var run = new TestRun();
        Probe probe = null!;
        run.Start(e => probe = run.Add<Probe>("p"));
        probe.Events = run.Events;
        probe.Invoke(nameof(Probe.Ping), 1);
        // A second pending call of the same name, so one CancelInvoke has to remove both for
        // IsInvoking to turn false.
        probe.Invoke(nameof(Probe.Ping), 2);
        probe.Invoke(nameof(Probe.Record), 1);

        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        probe.CancelInvoke(nameof(Probe.Ping));

        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
        run.Host.RunSeconds(3);
        Assert.DoesNotContain("p:Ping", run.Events);
    }

    [Fact]
    public void DelayedCall_ToAMissingOperation_IsLoggedAndIgnored()
    {
        using var run = new TestRun();
        Probe probe = null!;
        run.Start(e => probe = run.Add<Probe>("p"));
        // The name is looked up at run time, so a wrong one neither fails to compile nor throws
        // here; the error in the log is the only sign of it.
        probe.Invoke("NoSuchOperation", 0.1);
        run.Host.RunSeconds(0.5);
        Assert.True(run.Engine.Log.Contains("NoSuchOperation", LogChannel.Error));
    }

    [Fact]
    public void DelayedCalls_DueInTheSameFrame_RunInTimeOrder()
    {
        using var run = new TestRun(frameRate: 10);
        Probe a = null!, b = null!;
        run.Start(e =>
        {
            a = run.Add<Probe>("a");
            b = run.Add<Probe>("b");
        });
        a.Events = b.Events = run.Events;
        // Queued in the opposite order to their due times. Both 0.08 and 0.05 fall within the
        // first 0.1 s frame, so the result shows whether time or queueing decides.
        b.Invoke(nameof(Probe.Ping), 0.08);
        a.Invoke(nameof(Probe.Ping), 0.05);
        run.Host.RunFrames(1);
        Assert.Equal(["a:Ping", "b:Ping"], run.Events.Where(e => e.EndsWith("Ping", StringComparison.Ordinal)));
    }
}
