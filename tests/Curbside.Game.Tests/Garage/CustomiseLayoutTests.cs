using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Garage;

/// <summary>
/// The customise card in the smallest window at every UI scale the accessibility page offers: on
/// each page, with a locked item picked so its buy button shows, no two buttons on screen overlap (each with
/// the lip it is drawn on),
/// each can be pressed at its centre, and every piece of the card stays inside the window.
/// </summary>
public class CustomiseLayoutTests
{
    /// <summary>Each page with the locked item whose buy button it shows.</summary>
    private static readonly (string Tab, string? Item)[] s_pages =
        [("Paint", null), ("Rims", "RimButton10"), ("Colours", "BodyColour7"), ("Skins", "Texture4"), ("Shop", "ScoreCar4")];

    [Theory]
    [InlineData(75)]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void TheCustomiseCard_HasNoOverlappingButtons_OnAnyPage(int percent)
    {
        using var run = GarageRun.Open();
        var host = run.Host;
        var settings = host.Engine.Device.Settings;
        settings.Current.UiScale = percent;
        settings.Apply();
        Assert.True(host.Press("customization_btn"));
        host.RunFrames(1);
        var window = new ScreenRect(0, 0, host.Engine.Backend.ScreenWidth, host.Engine.Backend.ScreenHeight);

        var problems = new List<string>();
        foreach (var (tab, item) in s_pages)
        {
            Assert.True(host.Press("CustomiseTab" + tab), tab);
            if (item is not null)
                Assert.True(host.Press(item), item);
            host.RunFrames(1);
            var buttons = host.Engine.Ui.VisibleElementsInDrawOrder().OfType<Button>().Where(b => b.Interactable).ToList();
            for (var i = 0; i < buttons.Count; i++)
            {
                if (host.Engine.Ui.ButtonAt(buttons[i].ScreenRect.Center) != buttons[i])
                    problems.Add($"{tab}: {buttons[i].GameObject.Name} cannot be pressed at its centre");
                for (var j = i + 1; j < buttons.Count; j++)
                {
                    if (Overlap(Drawn(buttons[i]), Drawn(buttons[j])))
                        problems.Add($"{tab}: {buttons[i].GameObject.Name} {Drawn(buttons[i])} overlaps {buttons[j].GameObject.Name} {Drawn(buttons[j])}");
                }
            }
            var card = host.FindObject("CustomiseCard")!;
            problems.AddRange(host.Engine.Ui.VisibleElementsInDrawOrder()
                .Where(e => Under(e.GameObject, card) && !Inside(e.ScreenRect, window))
                .Select(e => $"{tab}: {e.GameObject.Name} {e.ScreenRect} leaves the window"));
        }

        Assert.True(problems.Count == 0, $"at {percent}%:\n" + string.Join("\n", problems.Distinct()));
    }

    /// <summary>A button as drawn: its face and the lip it stands on, below it.</summary>
    private static ScreenRect Drawn(Button b) =>
        new(b.ScreenRect.X, b.ScreenRect.Y, b.ScreenRect.Width, b.ScreenRect.Height + (b.PressDepth * b.Scale));

    private static bool Under(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    private static bool Inside(ScreenRect r, ScreenRect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f;

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
