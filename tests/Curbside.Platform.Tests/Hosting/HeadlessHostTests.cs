using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Hosting;

public class HeadlessHostTests
{
    private static Button AddButton(Engine e, SceneObject canvas, string name, Action onClick)
    {
        var obj = new SceneObject(e, name, canvas);
        var button = obj.AddComponent<Button>();
        button.Rect.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(200, 80));
        button.OnClick.Add(onClick);
        return button;
    }

    [Fact]
    public void Press_ClicksAVisibleInteractableButton_AndRefusesOthers()
    {
        using var run = new TestRun();
        var clicks = new List<string>();
        Button locked = null!, hidden = null!;
        run.Start(e =>
        {
            var canvas = new SceneObject(e, "Canvas");
            canvas.AddComponent<Canvas>();
            AddButton(e, canvas, "Play", () => clicks.Add("Play"));
            locked = AddButton(e, canvas, "Locked", () => clicks.Add("Locked"));
            locked.Interactable = false;
            hidden = AddButton(e, canvas, "Hidden", () => clicks.Add("Hidden"));
            hidden.GameObject.SetActive(false);
        });

        Assert.True(run.Host.Press("Play"));
        Assert.False(run.Host.Press("Locked"));
        Assert.False(run.Host.Press("Hidden"));
        Assert.False(run.Host.Press("Nothing"));
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Click_AtAScreenPoint_ReachesTheButtonThere()
    {
        using var run = new TestRun();
        var clicks = 0;
        run.Start(e =>
        {
            var canvas = new SceneObject(e, "Canvas");
            canvas.AddComponent<Canvas>();
            AddButton(e, canvas, "Centre", () => clicks++);
        });
        run.Host.Click(640, 360);
        run.Host.Click(10, 10);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dispose_EndsTheRunAsQuittingDoes_TheStoreIsFlushed()
    {
        var run = new TestRun();
        run.Host.Store.SetInt("UserMoney", 1500);
        run.Host.Store.SetString("playername", "Ana");
        run.Host.Dispose();

        using var reopened = ProgressStore.Open(run.Directory, new Log());
        Assert.Equal(1500, reopened.GetInt("UserMoney"));
        Assert.Equal("Ana", reopened.GetString("playername"));
        run.Dispose();
    }

    [Fact]
    public void RunSeconds_AdvancesRealTimeByExactFrames()
    {
        using var run = new TestRun(frameRate: 50);
        run.Host.RunSeconds(2);
        Assert.Equal(100, run.Engine.Time.FrameCount);
        Assert.Equal(2, run.Engine.Time.RealTime, 9);
    }

    [Fact]
    public void ANewHost_IsANewRun()
    {
        using var first = new TestRun();
        first.Engine.Time.TimeScale = 0;
        using var second = new TestRun();
        Assert.Equal(1, second.Host.TimeScale);
        Assert.Same(second.Engine, Engine.Current);
    }
}
