using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

public class SceneTests
{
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
                if (run.Engine.Time.FrameCount == 2)
                {
                    run.Engine.Scenes.LoadScene("B");
                    sceneDuringFrame = run.Engine.Scenes.ActiveScene;
                }
            };
        }, "A");
        run.Host.RunFrames(1);
        run.Events.Clear();

        run.Host.RunFrames(1);

        Assert.Equal("A", sceneDuringFrame);
        Assert.Equal("B", run.Host.ActiveScene);
        Assert.Contains("a-object:LateUpdate", run.Events);
        Assert.Contains("a-object:OnDestroy", run.Events);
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
        Assert.Equal("Test", run.Host.ActiveScene);
        Assert.True(run.Engine.Log.Contains("MainMenu", LogChannel.Error));
    }

    [Fact]
    public void LoadScene_ByBuildNumber()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "zero"), "Zero");
        run.Register("One", e => Populate(run, e, "one"));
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
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            run.Host.RunFrames(1);
            progress.Add(load.Progress);
        }

        Assert.Equal(0.9f, progress[^1]);
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal("Menu", run.Host.ActiveScene);
        Assert.False(load.IsDone);

        load.AllowSceneActivation = true;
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
        var second = run.Engine.Scenes.LoadSceneAsync("Level")!;
        run.Host.RunFrames(30);

        Assert.Equal("Level", run.Host.ActiveScene);
        Assert.Equal(1, builds);
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void SceneSwitch_FlushesTheStore()
    {
        using var run = new TestRun();
        run.Start(e => Populate(run, e, "a"), "A");
        run.Register("B", e => Populate(run, e, "b"));
        run.Host.Store.SetInt("UserMoney", 1500);
        run.Engine.Scenes.LoadScene("B");
        run.Host.RunFrames(1);
        Assert.False(run.Host.Store.IsDirty);
    }
}
