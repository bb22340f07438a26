/*
 * Pins down when lifecycle hooks run and what destroying, deferring and copying objects does to a
 * scene. A typical test builds its objects in the callback given to run.Start, steps the run with
 * RunFrames and then inspects the result. Probes write their hooks as "name:Hook" into the list
 * set as their Events, so the moment a test assigns or clears that list decides which hooks it
 * sees. Objects built in the callback wake only once it has returned, which is why Events can be
 * set after a probe is added and still catch its Awake.
 */
using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Adds a sequence and a zero-delay Invoke to the probe's own hooks, so that one recording
    /// shows how all three interleave within a frame.
    /// </summary>
    private sealed class Sequencer : Probe
    {
        public IEnumerator<Wait?> Steps()
        {
            // The endless loop is suspended at each yield, so it records one step per frame
            // instead of hanging the run.
            while (true)
            {
                Record("SequenceStep");
                yield return Wait.NextFrame;
            }
        }

        protected internal override void Start()
        {
            base.Start();
            // The first step is recorded before the first Update, while a step resumed from
            // Wait.NextFrame comes after that frame's Update.
            StartSequence(Steps());
            // Even with a delay of 0 the call does not happen inside Start: Ping is recorded after
            // Update in the same frame.
            Invoke(nameof(Ping), 0);
        }
    }

    [Fact]
    public void Frame_RunsItsPhasesInOrder()
    {
        using var run = new TestRun();
        run.Start(e => run.Add<Sequencer>("s").Events = run.Events);
        // Awake and OnEnable were already recorded while the scene started; dropping them leaves
        // just what the two frames add.
        run.Events.Clear();

        // A frame adds about 0.0167 s and a physics step takes 0.02 s, so the first step falls due
        // in frame 2, at about 0.033 s.
        run.Host.RunFrames(2);

        // Frame 1 has owed no physics step yet at 60 fps; frame 2 owes one.
        Assert.Equal(
            [
                "s:Start", "s:SequenceStep", "s:Update", "s:Ping", "s:LateUpdate",
                "s:FixedUpdate", "s:Update", "s:SequenceStep", "s:LateUpdate",
            ],
            run.Events);
    }

    [Fact]
    public void BeforeFirstFrame_RunsOnce_AfterOnCreationOfEveryObjectOfTheScene()
    {
        using var run = new TestRun();
        run.Start(e =>
        {
            foreach (var name in new[] { "a", "b", "c" })
                run.Add<Probe>(name).Events = run.Events;
        });

        run.Host.RunFrames(3);

        // Comparing the last Awake with the first Start proves that the whole scene was awake
        // before any object started.
        var lastAwake = run.Events.FindLastIndex(x => x.EndsWith(":Awake", StringComparison.Ordinal));
        var firstStart = run.Events.FindIndex(x => x.EndsWith(":Start", StringComparison.Ordinal));
        Assert.True(lastAwake < firstStart);
        // Three frames have run, so a count of three for three probes also shows that neither hook
        // repeats.
        Assert.Equal(3, run.Events.Count(x => x.EndsWith(":Start", StringComparison.Ordinal)));
        Assert.Equal(3, run.Events.Count(x => x.EndsWith(":Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void InactiveObject_WakesWhenFirstActivated_AndStartsOnlyWhileEnabled()
    {
        using var run = new TestRun();
        Probe probe = null!;
        run.Start(e =>
        {
            probe = run.Add<Probe>("late");
            probe.Events = run.Events;
            // Switched off before the callback returns, the object is not woken with the rest of
            // the scene, and the list stays empty.
            probe.GameObject.SetActive(false);
        });
        run.Host.RunFrames(2);
        Assert.Empty(run.Events);

        // Disabling the component before activating its object separates the two conditions: Awake
        // needs only an active object, while OnEnable and Start also need an enabled component.
        probe.Enabled = false;
        probe.GameObject.SetActive(true);
        run.Host.RunFrames(2);
        Assert.Equal(["late:Awake"], run.Events);

        probe.Enabled = true;
        // One frame is enough for Start, Update and LateUpdate. FixedUpdate is missing because
        // physics steps come before starts in a frame, and a component gets none until it has
        // started.
        run.Host.RunFrames(1);
        Assert.Equal(["late:Awake", "late:OnEnable", "late:Start", "late:Update", "late:LateUpdate"], run.Events);
    }

    [Fact]
    public void Destroy_ReadsAsDeadAtOnce_ButTakesEffectAtTheEndOfTheFrame()
    {
        using var run = new TestRun();
        Probe parent = null!, child = null!, witness = null!;
        // Begins as true so that the test fails if the witness never reaches its destroy call.
        var seenAliveAfterDestroy = true;
        run.Start(e =>
        {
            parent = run.Add<Probe>("parent");
            child = run.Add<Probe>("child", parent.GameObject);
            witness = run.Add<Probe>("witness");
        });
        run.Host.RunFrames(1);
        // Set only after the first frame, so the list holds nothing of the waking and starting of
        // these two probes.
        parent.Events = child.Events = run.Events;
        witness.OnUpdate = _ =>
        {
            if (run.Engine.Time.FrameCount != 2)
                return;
            Component.Destroy(parent.GameObject);
            // Read in the same hook as the destroy call: the child's component must read as dead
            // too, although only its parent object was destroyed.
            seenAliveAfterDestroy = parent.GameObject.IsAlive || child.IsAlive;
            run.Events.Add("destroy asked");
        };

        run.Host.RunFrames(1);

        Assert.False(seenAliveAfterDestroy);
        Assert.Null(run.Host.FindObject("child"));
        var asked = run.Events.IndexOf("destroy asked");
        // A missing OnDestroy would give index -1 and fail here as well, so this checks both that
        // the hook ran and that it ran after the request.
        Assert.True(run.Events.IndexOf("parent:OnDestroy") > asked);
        Assert.True(run.Events.IndexOf("child:OnDestroy") > asked);
        // Destroyed things take no part in the rest of the frame.
        Assert.DoesNotContain("parent:LateUpdate", run.Events.Skip(asked));
    }

    [Fact]
    public void Hooks_MayCreateAndDestroyObjectsWhileTheFrameWalksThem()
    {
        using var run = new TestRun();
        var spawned = 0;
        run.Start(e =>
        {
            for (var i = 0; i < 5; i++)
            {
                var p = run.Add<Probe>($"p{i}");
                p.OnUpdate = self =>
                {
                    foreach (var other in run.Engine.FindObjectsOfType<Probe>())
                    {
                        // The spawned objects are named "spawn" and so escape this filter; only
                        // the other p-objects are destroyed.
                        if (other != self && other.GameObject.Name.StartsWith('p'))
                            Component.Destroy(other.GameObject);
                    }
                    new SceneObject(run.Engine, "spawn").AddComponent<Probe>();
                    spawned++;
                };
            }
        });

        run.Host.RunFrames(3);

        Assert.Equal(1, run.Engine.FindObjectsOfType<Probe>().Count(p => p.GameObject.Name.StartsWith('p')));
        // p0 updates first and destroys p1 to p4 before their turn, so just one probe spawns per
        // frame: 3 after three frames. A destroyed probe that still got its Update would raise the
        // count.
        Assert.Equal(3, spawned);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void ThrowingHook_IsLogged_AndTheFrameGoesOn()
    {
        using var run = new TestRun();
        Probe after = null!;
        run.Start(e =>
        {
            // Created before "after", so its exception is thrown earlier in the same Update walk
            // that must still reach the other probe.
            run.Add<Probe>("bad").OnUpdate = _ => throw new InvalidOperationException("boom");
            after = run.Add<Probe>("after");
        });
        after.Events = run.Events;
        run.Host.RunFrames(2);
        Assert.Contains("after:Update", run.Events);
        Assert.True(run.Engine.Log.Contains("boom", LogChannel.Error));
    }

    [Fact]
    public void Lookups_ByTagSeeActiveOnly_HostSeesAll()
    {
        using var run = new TestRun();
        run.Start(e =>
        {
            new SceneObject(e, "on") { Tag = "Hurdle" }.AddComponent<Probe>();
            var off = new SceneObject(e, "off") { Tag = "Hurdle" };
            off.AddComponent<Probe>();
            off.SetActive(false);
        });

        Assert.Equal("on", run.Engine.FindWithTag("Hurdle")?.Name);
        Assert.Single(run.Engine.FindAllWithTag("Hurdle"));
        // The host's lookups include inactive objects, so it finds both hurdles where the engine
        // finds one.
        Assert.Equal(2, run.Host.FindAllWithTag("Hurdle").Length);
        Assert.Null(run.Engine.Find("off"));
        Assert.NotNull(run.Host.FindObject("off"));
        Assert.Single(run.Engine.FindObjectsOfType<Probe>());
        Assert.Equal(2, run.Engine.FindObjectsOfType<Probe>(includeInactive: true).Count);
        // Tags are matched by case: "hurdle" finds nothing although an active object is tagged
        // "Hurdle".
        Assert.Null(run.Engine.FindWithTag("hurdle"));
    }

    /// <summary>
    /// Holds the reference shapes a copy must treat differently: an object inside the copied tree,
    /// an array of components inside it, and an object outside it.
    /// </summary>
    private sealed class Linked : Component
    {
        public SceneObject? Child;
        public Probe[] Probes = [];
        public SceneObject? Outside;
    }

    private class ListedBase : Component
    {
        /// <summary>
        /// Reflection over Listed alone does not return this field, as it is private to the base
        /// class, so a copier that looks only at a component's own type would miss it.
        /// </summary>
        private List<float> _readings = [];

        public List<float> Readings => _readings;
    }

    private sealed class Listed : ListedBase
    {
        public List<Probe> Probes = [];
        public List<SceneObject?> Marks = [];
    }

    /// <summary>
    /// Asks for another destruction from inside OnDestroy, while the engine is already flushing
    /// destroyed objects.
    /// </summary>
    private sealed class DestroysOnDestroy : Probe
    {
        public SceneObject? Next { get; set; }

        protected internal override void OnDestroy()
        {
            base.OnDestroy();
            Destroy(Next);
        }
    }

    [Fact]
    public void DestroyingSomeChildren_LeavesTheOthersInOrder_EvenWhenOnDestroyDestroysMore()
    {
        using var run = new TestRun();
        SceneObject parent = null!;
        var children = new SceneObject[6];
        run.Start(e =>
        {
            parent = new SceneObject(e, "parent");
            for (var i = 0; i < children.Length; i++)
                children[i] = new SceneObject(e, $"c{i}", parent);
            // Destroying c1 destroys c4 from its on-destroy, which leaves in a later round of the same flush.
            children[1].AddComponent<DestroysOnDestroy>().Next = children[4];
        });
        run.Host.RunFrames(1);

        Component.Destroy(children[1]);
        Component.Destroy(children[3]);
        // One frame must clear all three: c1 and c3 asked for directly and c4 through c1's
        // OnDestroy, leaving c0, c2 and c5.
        run.Host.RunFrames(1);

        Assert.Equal([children[0], children[2], children[5]], parent.Children);
        Assert.All([children[1], children[3], children[4]], c => Assert.Null(c.Parent));
        // Detaching from the parent is not enough; the engine's own lists must hold no dead
        // entries either.
        Assert.DoesNotContain(run.Engine.Lifecycle.Objects, o => !o.IsAlive);
        Assert.DoesNotContain(run.Engine.Lifecycle.Components, c => !c.IsAlive);
    }

    [Fact]
    public void DeferredCreation_TogglingAnObjectInsideTheScope_WakesItOnceWhenTheScopeEnds()
    {
        using var run = new TestRun();
        run.Start(_ => { });
        SceneObject obj;
        using (run.Engine.Lifecycle.DeferCreation())
        {
            obj = new SceneObject(run.Engine, "o");
            obj.AddComponent<Probe>().Events = run.Events;
            obj.SetActive(false);
            // Off and on again inside the scope cancels out: no OnDisable is recorded, and leaving
            // the scope gives a single Awake and OnEnable.
            obj.SetActive(true);
            Assert.Empty(run.Events);
        }

        Assert.Equal(["o:Awake", "o:OnEnable"], run.Events);
        // Outside the scope a switch acts at once, so OnDisable is recorded without running a
        // frame.
        obj.SetActive(false);
        Assert.Equal("o:OnDisable", run.Events[^1]);
    }

    [Fact]
    public void Instantiate_CopiesTheTree_AndPointsInnerReferencesIntoTheCopy()
    {
        using var run = new TestRun();
        Linked original = null!;
        SceneObject outside = null!;
        run.Start(e =>
        {
            outside = new SceneObject(e, "outside");
            var root = new SceneObject(e, "template") { Tag = "complete" };
            var child = new SceneObject(e, "marker", root);
            // Made inactive so the test can tell that the copy keeps each object's own active
            // state.
            child.SetActive(false);
            original = root.AddComponent<Linked>();
            original.Child = child;
            original.Probes = [child.AddComponent<Probe>()];
            original.Outside = outside;
        });

        var copy = run.Engine.Instantiate(original.GameObject).GetComponent<Linked>()!;

        Assert.NotSame(original, copy);
        Assert.Equal("complete", copy.GameObject.Tag);
        // A reference into the copied tree must lead to the matching object of the copy, whereas
        // the one to the outside object stays as it is.
        Assert.Same(copy.GameObject.Children[0], copy.Child);
        Assert.False(copy.Child!.ActiveSelf);
        Assert.Same(copy.Child.GetComponent<Probe>(), copy.Probes[0]);
        Assert.NotSame(original.Probes, copy.Probes);
        Assert.Same(outside, copy.Outside);
    }

    [Fact]
    public void Instantiate_CopiesLists_OfValuesAndOfReferences_EvenInABaseClassesPrivateField()
    {
        using var run = new TestRun();
        Listed original = null!;
        SceneObject outside = null!;
        run.Start(e =>
        {
            outside = new SceneObject(e, "outside");
            var root = new SceneObject(e, "template");
            var child = new SceneObject(e, "marker", root);
            original = root.AddComponent<Listed>();
            original.Probes.Add(child.AddComponent<Probe>());
            // Mixes an inner object, a null and an outer object: the copy must hold its own child,
            // null and the same outer object, in that order.
            original.Marks.AddRange([child, null, outside]);
            original.Readings.Add(1.5f);
        });

        var copy = run.Engine.Instantiate(original.GameObject).GetComponent<Listed>()!;
        // Changing the copy's list after the copy shows that the two are separate: the original
        // still reads [1.5].
        copy.Readings.Add(2.5f);

        Assert.NotSame(original.Probes, copy.Probes);
        Assert.Same(copy.GameObject.Children[0].GetComponent<Probe>(), Assert.Single(copy.Probes));
        Assert.Equal([copy.GameObject.Children[0], null, outside], copy.Marks);
        Assert.Equal([1.5f], original.Readings);
        Assert.Equal([1.5f, 2.5f], copy.Readings);
    }

    [Fact]
    public void Template_StaysInactive_AndItsCopiesComeOutActiveAndAwake()
    {
        using var run = new TestRun();
        SceneObject template = null!;
        run.Start(e =>
        {
            template = new SceneObject(e, "env");
            template.AddComponent<Probe>().Events = run.Events;
            // Marking happens before the scene wakes and leaves the object inactive, so the
            // template itself records no hooks.
            template.MarkAsTemplate();
        });
        run.Host.RunFrames(1);
        Assert.Empty(run.Events);

        var copy = run.Engine.Instantiate(template);
        run.Host.RunFrames(1);

        Assert.False(template.ActiveSelf);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copy.IsTemplate);
        // The copy records into its own copy of the list: lists are never shared with the template.
        Assert.Empty(run.Events);
        Assert.Equal(["env:Awake", "env:OnEnable", "env:Start", "env:Update", "env:LateUpdate"], copy.GetComponent<Probe>()!.Events);
    }

    [Fact]
    public void RunValues_BelongToTheirRun()
    {
        using var first = new TestRun();
        // RunValue hands back the same list on later calls to the same engine, which is how the 7
        // is found again at the end.
        first.Engine.RunValue<List<int>>().Add(7);
        using var second = new TestRun();
        Assert.Empty(second.Engine.RunValue<List<int>>());
        // Creating the second run makes its engine the current one, yet the first run's value
        // stays reachable through its own engine.
        Assert.Same(second.Engine, Engine.Current);
        Assert.Equal([7], first.Engine.RunValue<List<int>>());
    }
}
