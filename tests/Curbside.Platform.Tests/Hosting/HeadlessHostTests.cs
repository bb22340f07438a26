/*
 * Drives the headless host as a player or script would: presses by name, clicks at screen points,
 * timed runs, disposal and replacement by a newer host. The UI tests build a canvas inside the
 * callback given to TestRun.Start, then act through run.Host and check what the click handlers
 * recorded. The timing tests need no scene and compare the engine's clocks with the time asked
 * for. AddButton and AddPanel supply the layout, where size and creation order decide what covers
 * what.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>
    /// Centres a 200 by 80 button on the canvas, shifted by y. Offsets of 0, 100 and 200 leave gaps
    /// of 20 between neighbours, so overlap can't be the reason for a refused press.
    /// </summary>
    private static Button AddButton(Engine e, SceneObject canvas, string name, Action onClick, float y = 0)
    {
        var obj = new SceneObject(e, name, canvas);
        var button = obj.AddComponent<Button>();
        button.Rect.Anchor(0.5f, 0.5f, new Vector2(0, y), new Vector2(200, 80));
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
            locked = AddButton(e, canvas, "Locked", () => clicks.Add("Locked"), y: 100);
            locked.Interactable = false;
            hidden = AddButton(e, canvas, "Hidden", () => clicks.Add("Hidden"), y: 200);
            hidden.GameObject.SetActive(false);
        });

        // Press returns whether it clicked. The list check at the end shows that the refused calls
        // ran no handler either, and an unknown name gives false rather than an exception.
        Assert.True(run.Host.Press("Play"));
        Assert.False(run.Host.Press("Locked"));
        Assert.False(run.Host.Press("Hidden"));
        Assert.False(run.Host.Press("Nothing"));
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData("panel on top", false)]
    [InlineData("panel on top, not a raycast target", true)]
    [InlineData("panel behind", true)]
    [InlineData("own label on top", true)]
    public void Press_IsRefused_WhenSomethingCoversTheButton(string layout, bool clicks)
    {
        using var run = new TestRun();
        var pressed = 0;
        run.Start(e =>
        {
            var canvas = new SceneObject(e, "Canvas");
            canvas.AddComponent<Canvas>();
            // A sibling created later lies on top, so the panel is added before the button here
            // and after it in the on-top layouts.
            if (layout == "panel behind")
                AddPanel(e, canvas);
            var button = AddButton(e, canvas, "Play", () => pressed++);
            if (layout == "own label on top")
                new SceneObject(e, "Label", button.GameObject).AddComponent<TextLabel>().Text = "Play";
            // Plain "panel on top" doesn't end in "target", so RaycastTarget becomes true and the
            // press is refused; the longer name makes it false and the press goes through.
            if (layout.StartsWith("panel on top", StringComparison.Ordinal))
                AddPanel(e, canvas).RaycastTarget = !layout.EndsWith("target", StringComparison.Ordinal);
        });

        Assert.Equal(clicks, run.Host.Press("Play"));
        Assert.Equal(clicks ? 1 : 0, pressed);
    }

    /// <summary>
    /// At 600 by 400 around the same centre, the panel covers the whole button.
    /// </summary>
    private static Panel AddPanel(Engine e, SceneObject canvas)
    {
        var panel = new SceneObject(e, "Panel", canvas).AddComponent<Panel>();
        panel.Rect.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(600, 400));
        return panel;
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
        // The first point has to fall inside the centred button and the second outside it, so a
        // count of 1 checks both.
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
        // Disposing the host alone has to write the store out, because the values are read back
        // from run.Directory before run itself is disposed.
        run.Host.Dispose();

        using var reopened = ProgressStore.Open(run.Directory, new Log());
        Assert.Equal(1500, reopened.GetInt("UserMoney"));
        Assert.Equal("Ana", reopened.GetString("playername"));
        run.Dispose();
    }

    [Theory]
    [InlineData(50, 100)]
    [InlineData(10, 20)]
    // Below 10 frames a second one frame would exceed the hitch cap, so frames come every 0.1 s.
    [InlineData(5, 20)]
    [InlineData(1, 20)]
    public void RunSeconds_AdvancesTheClocksByTheTimeAsked(int frameRate, int frames)
    {
        using var run = new TestRun(frameRate);
        run.Host.RunSeconds(2);
        Assert.Equal(frames, run.Engine.Time.FrameCount);
        Assert.Equal(2, run.Engine.Time.RealTime, 9);
        Assert.Equal(2, run.Engine.Time.Time, 9);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(2)]
    public void RunUntil_GivesUpAfterTheRealTimeAsked(int frameRate)
    {
        using var run = new TestRun(frameRate);
        // The condition never holds, so the time limit ends the loop. RealTime must then be 3
        // without overshoot, even with slow frames.
        Assert.False(run.Host.RunUntil(() => false, 3));
        Assert.Equal(3, run.Engine.Time.RealTime, 9);
    }

    [Fact]
    public void ANewHost_IsANewRun()
    {
        using var first = new TestRun();
        // The first run stays alive with its clock stopped, so a time scale shared between hosts
        // would show up as 0 in the second.
        first.Engine.Time.TimeScale = 0;
        using var second = new TestRun();
        Assert.Equal(1, second.Host.TimeScale);
        Assert.Same(second.Engine, Engine.Current);
    }
}
