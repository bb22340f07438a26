/*
 * Checks how scenes are switched: at once by name or number, in the background, and when a build
 * throws. Tests register build callbacks with TestRun, ask Engine.Scenes for a load, then run
 * frames, since a request takes effect at the end of a frame and not inside the call. Probes write
 * their hooks into run.Events, which shows what the old and new scenes went through and in which
 * order. The store tests check that a switch also saves progress, including values written while
 * the old scene is torn down.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Platform.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Adds one probe that records into the run's list. Events is set after the component is added,
    /// yet Awake is still recorded for scene objects, because hooks wait until the build callback
    /// has returned.
    /// </summary>
    private static void Populate(TestRun run, Engine e, string name)
    {
        var p = run.Add<Probe>(name);
        p.Events = run.Events;
    }

    [Fact]
    public void LoadScene_SwitchesAtTheEndOfTheFrame_AndPersistentObjectsSurvive()
    {
        using var run = new TestRun();
        run.Register("B", e => Populate(run, e, "b-object"));
        Probe keeper = null!;
        var sceneDuringFrame = "";
        run.Start(e =>
        {
            Populate(run, e, "a-object");
            keeper = run.Add<Probe>("keeper");
            keeper.GameObject.MarkPersistent();
            keeper.OnUpdate = self =>
            {
                // The request is made in the middle of the second frame, and the active scene is
                // read straight after it to show that the call itself switches nothing.
                if (run.Engine.Time.FrameCount == 2)
                {
                    run.Engine.Scenes.LoadScene("B");
                    sceneDuringFrame = run.Engine.Scenes.ActiveScene;
                }
            };
        }, "A");
        run.Host.RunFrames(1);
        // Drops the first frame's hooks, so what is found below belongs to the frame of the
        // switch.
        run.Events.Clear();

        run.Host.RunFrames(1);

        Assert.Equal("A", sceneDuringFrame);
        Assert.Equal("B", run.Host.ActiveScene);
        // LateUpdate comes after the Update that asked for the switch, so the old scene finishes
        // its frame before it is destroyed.
        Assert.Contains("a-object:LateUpdate", run.Events);
        Assert.Contains("a-object:OnDestroy", run.Events);
        // The new scene wakes in the frame of the switch, but Start waits for the next one, as the
        // last assertion confirms.
        Assert.Equal(["b-object:Awake", "b-object:OnEnable"], run.Events.Where(x => x.StartsWith("b-", StringComparison.Ordinal)));
        Assert.True(keeper.IsAlive);
        Assert.Null(run.Host.FindObject("a-object"));

        run.Host.RunFrames(1);
        Assert.Contains("b-object:Start", run.Events);
    }

    [Fact]
    public void LoadScene_OfAnUnknownName_LogsAnErrorAndKeepsRunning()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "a"));
        run.Engine.Scenes.LoadScene("MainMenu");
        run.Host.RunFrames(2);
        // "Test" is the name TestRun.Start gives a scene when the test passes none; a failed load
        // leaves it active.
        Assert.Equal("Test", run.Host.ActiveScene);
        Assert.True(run.Engine.Log.Contains("MainMenu", LogChannel.Error));
    }

    [Fact]
    public void LoadScene_ByBuildNumber()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "zero"), "Zero");
        run.Register("One", e => Populate(run, e, "one"));
        // Build numbers follow the order of registration from 0: "Zero" went in first through
        // Start, so 1 means "One". Swapping the two calls would change what this loads.
        run.Engine.Scenes.LoadScene(1);
        run.Host.RunFrames(1);
        Assert.Equal("One", run.Host.ActiveScene);
    }

    [Fact]
    public void BackgroundLoad_StopsAtNinetyPercentWhileHeld_AndSwitchesOnceAllowed()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "menu"), "Menu");
        run.Register("Level", e => Populate(run, e, "level"));

        var load = run.Engine.Scenes.LoadSceneAsync("Level")!;
        // Must be set before frames run, or the load could finish and switch by itself.
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            run.Host.RunFrames(1);
            progress.Add(load.Progress);
        }

        // Twenty frames are enough to reach the hold point, and progress stays at 0.9 there until
        // activation is allowed.
        Assert.Equal(0.9f, progress[^1]);
        // Comparing the list with its sorted copy proves that progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal("Menu", run.Host.ActiveScene);
        Assert.False(load.IsDone);

        load.AllowSceneActivation = true;
        // The loading was already done while held, so a single frame is enough to switch.
        run.Host.RunFrames(1);
        Assert.Equal("Level", run.Host.ActiveScene);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
    }

    [Fact]
    public void BackgroundLoad_OfTheSameSceneTwice_SwitchesOnce()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "menu"), "Menu");
        var builds = 0;
        run.Register("Level", e =>
        {
            builds++;
            Populate(run, e, "level");
        });

        var first = run.Engine.Scenes.LoadSceneAsync("Level")!;
        run.Host.RunFrames(2);
        // Asked for two frames later, while the first load is still under way, so the two overlap.
        var second = run.Engine.Scenes.LoadSceneAsync("Level")!;
        run.Host.RunFrames(30);

        Assert.Equal("Level", run.Host.ActiveScene);
        Assert.Equal(1, builds);
        Assert.True(first.IsDone);
        // The first load's switch leaves the second one unfinished for good; it neither builds the
        // scene again nor reports an error. Code that waits for IsDone on such a duplicate would
        // go on waiting.
        Assert.False(second.IsDone);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void SceneSwitch_FlushesTheStore()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "a"), "A");
        run.Register("B", e => Populate(run, e, "b"));
        // Leaves the store with an unsaved change, so a clean store after the switch can only come
        // from a save on the way.
        run.Host.Store.SetInt("UserMoney", 1500);
        run.Engine.Scenes.LoadScene("B");
        run.Host.RunFrames(1);
        Assert.False(run.Host.Store.IsDirty);
    }

    /// <summary>
    /// Writes to the store from the two hooks that run while its scene is being torn down. A save
    /// made before those hooks would miss both values.
    /// </summary>
    private sealed class Odometer : Component
    {
        protected internal override void OnDisable() => Engine.Store.SetInt("Odometer", 120);

        protected internal override void OnDestroy() => Engine.Store.SetString("LastCar", "red");
    }

    [Fact]
    public void SceneSwitch_SavesWhatTheOldSceneWroteOnItsWayOut()
    {
        using var run = new TestRun();
        run.Start(e => run.Add<Odometer>("car"), "A");
        run.Register("B", e => Populate(run, e, "b"));
        run.Engine.Scenes.LoadScene("B");
        run.Host.RunFrames(1);

        Assert.False(run.Host.Store.IsDirty);
        // Opens a second store on the same folder, so the values are read from what was saved and
        // not from the running store's memory.
        using var saved = ProgressStore.Open(run.Directory, new Log());
        Assert.Equal(120, saved.GetInt("Odometer"));
        Assert.Equal("red", saved.GetString("LastCar"));
    }

    [Theory]
    [InlineData("Broken", true, "Safe")]
    [InlineData("Broken", false, "Broken")]
    [InlineData("Safe", true, "Safe")]
    public void ASceneWhoseBuildThrows_FallsBackToTheSafeScene_WithAMessage(string broken, bool safeSceneSet, string endsIn)
    {
        // The three cases are a broken scene with a safe one to go to, a broken scene with none
        // set, and a safe scene that is itself broken. The last two have nowhere to fall back to
        // and stay in the scene that failed.
        using var run = new TestRun();
        void Build(Engine e, string name)
        {
            // The object is added before the throw, so a failed build leaves something behind
            // whose fate can be checked.
            Populate(run, e, name + "-object");
            if (name == broken)
                throw new InvalidOperationException("level file too big");
        }
        run.Start(e => Populate(run, e, "start"), "Start");
        run.Register("Broken", e => Build(e, "Broken"));
        run.Register("Safe", e => Build(e, "Safe"));
        if (safeSceneSet)
            run.Engine.Scenes.SafeScene = "Safe";

        run.Engine.Scenes.LoadScene(broken);
        run.Host.RunFrames(2);

        Assert.Equal(endsIn, run.Host.ActiveScene);
        Assert.True(run.Engine.Log.Contains($"Building scene '{broken}' failed: System.InvalidOperationException: level file too big", LogChannel.Error));
        // With a fallback the half-built object is gone; without one the failed scene stays open
        // with what it had built so far.
        Assert.Equal(endsIn == broken, run.Host.FindObject(broken + "-object") is not null);
        var fellBack = endsIn != broken;
        Assert.Equal(fellBack, run.Engine.Log.Contains("Opening Safe instead."));
        Assert.Equal(fellBack ? "Broken could not be opened (level file too big), so here is Safe." : null, run.Engine.Scenes.FallbackMessage);
        // The half-built scene never woke.
        Assert.DoesNotContain($"{broken}-object:Awake", fellBack ? run.Events : []);

        // A later load that succeeds clears the fallback message, so it can't linger into a scene
        // it has nothing to do with.
        run.Engine.Scenes.LoadScene("Start");
        run.Host.RunFrames(1);
        Assert.Null(run.Engine.Scenes.FallbackMessage);
    }
}
