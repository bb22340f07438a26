using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

/// <summary>
/// Which components the frame's hooks reach: only those enabled on active objects, whatever was
/// switched on and off before or during the frame, in the order the components were created.
/// </summary>
public class HookListTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ComponentAddedToAnInactiveObject_StartsWhenItsObjectIsActivated(bool underInactiveParent, bool flickeredFirst)
    {
        // One physics step a frame, so the order of a frame's hooks is fixed.
        using var run = new TestRun(frameRate: 50);
        SceneObject switched = null!, target = null!;
        Probe flicker = null!;
        run.Start(e =>
        {
            flicker = run.Add<Probe>("flicker");
            switched = new SceneObject(e, underInactiveParent ? "parent" : "target");
            target = underInactiveParent ? new SceneObject(e, "target", switched) : switched;
            switched.SetActive(false);
        });
        run.Host.RunFrames(2);

        var probe = target.AddComponent<Probe>();
        probe.Events = run.Events;
        run.Host.RunFrames(2);
        Assert.Empty(run.Events);

        if (flickeredFirst)
        {
            flicker.OnUpdate = _ =>
            {
                switched.SetActive(true);
                switched.SetActive(false);
                flicker.OnUpdate = null;
            };
            run.Host.RunFrames(3);
            Assert.Equal(["target:Awake", "target:OnEnable", "target:OnDisable"], run.Events);
            run.Events.Clear();
        }

        switched.SetActive(true);
        run.Host.RunFrames(2);

        string[] woken = flickeredFirst ? ["target:OnEnable"] : ["target:Awake", "target:OnEnable"];
        Assert.Equal(
            [.. woken, "target:Start", "target:Update", "target:LateUpdate", "target:FixedUpdate", "target:Update", "target:LateUpdate"],
            run.Events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hooks_ReachExactlyTheEnabledComponentsOnActiveObjects_WhileHooksSwitchThingsOnAndOff(int seed)
    {
        // One physics step a frame, so every frame walks all three hook lists.
        using var run = new TestRun(frameRate: 50);
        var world = new ChaosWorld(run.Engine, new Random(seed));
        run.Start(world.Build);

        for (var frame = 0; frame < 300; frame++)
        {
            run.Host.RunFrames(1);
            world.Referee.CheckWalkEnded(nameof(Component.LateUpdate));
        }

        Assert.Empty(world.Referee.Faults);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error);
        // The changes really reached every path: many starts, wakes and switches.
        Assert.True(world.Changes > 1500, $"only {world.Changes} changes");
        Assert.True(world.Referee.Starts > 150, $"only {world.Referee.Starts} starts");
    }

    /// <summary>
    /// Objects in a small forest with components of two kinds, which switch objects and components
    /// on and off, add components and destroy things from inside their own Update hooks.
    /// </summary>
    private sealed class ChaosWorld(Engine engine, Random random)
    {
        private readonly List<SceneObject> _objects = [];
        private readonly List<Component> _components = [];

        public Referee Referee { get; private set; } = null!;

        public int Changes { get; private set; }

        public void Build(Engine e)
        {
            Referee = new SceneObject(e, "referee").AddComponent<Referee>();
            // The referee opens each Update walk with a few changes, so the scene never settles.
            Referee.EachUpdate = () =>
            {
                for (var i = 0; i < 4; i++)
                    MaybeChange(always: true);
            };
            for (var root = 0; root < 12; root++)
            {
                var r = Make($"r{root}", null);
                for (var child = 0; child < 3; child++)
                {
                    var c = Make($"r{root}c{child}", r);
                    if (child == 0)
                        Make($"r{root}c{child}g", c);
                }
            }
        }

        /// <summary>Called by every chaos component in its Update; now and then it changes something.</summary>
        public void MaybeChange(bool always = false)
        {
            if (!always && random.NextDouble() > 0.15)
                return;
            Changes++;
            switch (random.Next(13))
            {
                case < 4:
                    if (Pick(_objects) is { } o)
                        o.SetActive(!o.ActiveSelf);
                    break;
                case < 7:
                    if (Pick(_components) is { } c)
                        c.Enabled = !c.Enabled;
                    break;
                case 7 or 8:
                    if (Pick(_objects) is { } host)
                        AddTo(host);
                    break;
                case 9:
                    if (Pick(_objects) is { Children.Count: 0 } leaf && Pick(_objects) is { } parent && parent != leaf)
                        leaf.SetParent(parent);
                    break;
                case 10:
                    if (random.Next(3) == 0 && Pick(_objects) is { } doomed)
                        Component.Destroy(doomed);
                    else if (Pick(_components) is { } gone)
                        Component.Destroy(gone);
                    break;
                default:
                    // Off and on again within the frame, or on and off.
                    if (Pick(_objects) is { } flicker)
                    {
                        flicker.SetActive(!flicker.ActiveSelf);
                        flicker.SetActive(!flicker.ActiveSelf);
                    }
                    break;
            }
        }

        private SceneObject Make(string name, SceneObject? parent)
        {
            var o = new SceneObject(engine, name, parent);
            _objects.Add(o);
            AddTo(o);
            if (random.Next(2) == 0)
                AddTo(o);
            if (random.Next(4) == 0)
                o.SetActive(false);
            return o;
        }

        private void AddTo(SceneObject o)
        {
            Component c = random.Next(2) == 0 ? new EveryHook() : new UpdateOnly();
            ((IChaos)c).World = this;
            if (random.Next(5) == 0)
                c.Enabled = false;
            _components.Add(o.AddComponent(c));
        }

        private T? Pick<T>(List<T> from) where T : class
        {
            for (var tries = 0; tries < 4 && from.Count > 0; tries++)
            {
                var item = from[random.Next(from.Count)];
                if (item is SceneObject { IsAlive: true } or Component { IsAlive: true })
                    return item;
            }
            return null;
        }
    }

    private interface IChaos
    {
        ChaosWorld World { set; }
    }

    private sealed class EveryHook : Component, IChaos
    {
        public ChaosWorld World { private get; set; } = null!;

        protected internal override void Start() => Engine.FindObjectOfType<Referee>()!.SawStart(this);

        protected internal override void FixedUpdate() => Engine.FindObjectOfType<Referee>()!.Called(this, nameof(FixedUpdate));

        protected internal override void Update()
        {
            Engine.FindObjectOfType<Referee>()!.Called(this, nameof(Update));
            World.MaybeChange();
        }

        protected internal override void LateUpdate() => Engine.FindObjectOfType<Referee>()!.Called(this, nameof(LateUpdate));
    }

    private sealed class UpdateOnly : Component, IChaos
    {
        public ChaosWorld World { private get; set; } = null!;

        protected internal override void Start() => Engine.FindObjectOfType<Referee>()!.SawStart(this);

        protected internal override void Update()
        {
            Engine.FindObjectOfType<Referee>()!.Called(this, nameof(Update));
            World.MaybeChange();
        }
    }

    /// <summary>
    /// Checks every hook call against a scan of every component: the component takes part now, and
    /// no component that takes part and comes between the previous call and this one (in creation
    /// order) was passed over. Created first, so its own hooks open each walk.
    /// </summary>
    private sealed class Referee : Component
    {
        private readonly Dictionary<string, long> _lastCalled = [];
        private readonly Dictionary<Component, long> _startedInFrame = [];

        public List<string> Faults { get; } = [];

        public int Starts { get; private set; }

        public Action? EachUpdate { get; set; }

        public void SawStart(Component c)
        {
            Starts++;
            if (!TakesPart(c))
                Faults.Add($"frame {Time.FrameCount}: {Describe(c)} started while not taking part");
            _startedInFrame[c] = Time.FrameCount;
        }

        public void Called(Component c, string hook)
        {
            if (!c.Started || !TakesPart(c))
                Faults.Add($"frame {Time.FrameCount}: {hook} reached {Describe(c)}, which does not take part");
            var last = _lastCalled.GetValueOrDefault(hook);
            foreach (var other in Engine.Lifecycle.Components)
            {
                if (other.CreationOrder > last && other.CreationOrder < c.CreationOrder && Due(other, hook))
                    Faults.Add($"frame {Time.FrameCount}: {hook} passed over {Describe(other)}");
            }
            if (c.CreationOrder <= last)
                Faults.Add($"frame {Time.FrameCount}: {hook} went back to {Describe(c)}");
            _lastCalled[hook] = c.CreationOrder;
        }

        /// <summary>Nothing that takes part was left after the last call of a walk.</summary>
        public void CheckWalkEnded(string hook)
        {
            var last = _lastCalled.GetValueOrDefault(hook);
            foreach (var other in Engine.Lifecycle.Components)
            {
                // Starts come after the physics steps: what started this frame was not due in their walk.
                var startedSince = hook == nameof(FixedUpdate) && _startedInFrame.GetValueOrDefault(other) == Time.FrameCount;
                if (other.CreationOrder > last && Due(other, hook) && !startedSince)
                    Faults.Add($"frame {Time.FrameCount}: the {hook} walk ended before {Describe(other)}");
            }
        }

        protected internal override void FixedUpdate() => _lastCalled[nameof(FixedUpdate)] = CreationOrder;

        protected internal override void Update()
        {
            CheckWalkEnded(nameof(FixedUpdate));
            // Starts ran just before: everything awake that takes part has had its Start.
            foreach (var other in Engine.Lifecycle.Components)
            {
                if (TakesPart(other) && !other.Started)
                    Faults.Add($"frame {Time.FrameCount}: {Describe(other)} takes part but has not started");
            }
            _lastCalled[nameof(Update)] = CreationOrder;
            EachUpdate?.Invoke();
        }

        protected internal override void LateUpdate()
        {
            CheckWalkEnded(nameof(Update));
            _lastCalled[nameof(LateUpdate)] = CreationOrder;
        }

        private static bool TakesPart(Component c) => c.IsAlive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy;

        private static bool Due(Component c, string hook) =>
            c is IChaos && c.Started && TakesPart(c) && (hook == nameof(Update) || c is EveryHook);

        private static string Describe(Component c) => $"{c.GetType().Name} #{c.CreationOrder} on '{c.GameObject.Name}'";
    }
}
