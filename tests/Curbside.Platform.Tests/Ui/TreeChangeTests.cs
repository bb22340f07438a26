/*
 * Each test lets the tree settle or clicks once, changes it, and then compares hovering, hit
 * testing and clicking with the button that should now be on top. Scene supplies three overlapping
 * buttons on two canvases, and s_changes pairs each change with the name expected under the
 * pointer. A change gets a single frame to take effect, so a list kept too long shows up as the
 * wrong button.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

/// <summary>
/// The UI keeps its list of visible elements between frames: whatever changes between two frames
/// must show in what the pointer hovers and presses at once, as if the tree were walked afresh.
/// </summary>
public class TreeChangeTests
{
    /// <summary>
    /// All three buttons contain the point (200, 120) used by the tests. "above" is added after
    /// "below" on the same canvas and so wins, and "other" lies beneath both because its canvas has
    /// sort order -1. Moving a button here changes what every expected name rests on.
    /// </summary>
    private sealed class Scene
    {
        /// <summary>Frames enough for every first-frame hook to have run, so the next frame finds the tree unchanged.</summary>
        public const int Settle = 3;

        public Scene(UiFixture ui)
        {
            Ui = ui;
            Below = ui.AddButton("below", 100, 100, 200, 80);
            Above = ui.AddButton("above", 150, 100, 200, 80);
            OtherRoot = new SceneObject(ui.Engine, "Other");
            OtherRoot.AddComponent<Canvas>().SortOrder = -1;
            Other = ui.AddButton("other", 100, 100, 200, 80, OtherRoot);
        }

        public UiFixture Ui { get; }

        public Button Below { get; }

        public Button Above { get; }

        public SceneObject OtherRoot { get; }

        public Button Other { get; }
    }

    // Each change made between two frames, and the button then under the pointer at (200, 120).
    private static readonly Dictionary<string, (Action<Scene> Change, string? Expected)> s_changes = new()
    {
        ["nothing"] = (static _ => { }, "above"),
        ["a button added on top"] = (static s => s.Ui.AddButton("new", 180, 110, 50, 50), "new"),
        ["a button added under a hidden parent"] = (static s =>
        {
            // The parent is hidden before the button is added, so the new button is never visible
            // and "above" keeps the pointer.
            var hidden = new SceneObject(s.Ui.Engine, "hidden", s.Ui.Root);
            hidden.SetActive(false);
            s.Ui.AddButton("new", 180, 110, 50, 50, hidden);
        }, "above"),
        ["the top one destroyed"] = (static s => Component.Destroy(s.Above.GameObject), "below"),
        ["the top one hidden"] = (static s => s.Above.GameObject.SetActive(false), "below"),
        ["the top one switched off"] = (static s => s.Above.Enabled = false, "below"),
        ["the top one moved away"] = (static s => s.Above.Rect.AnchoredPosition = new Vector2(600, 400), "below"),
        ["the lower one moved to the end"] = (static s => s.Below.GameObject.SetParent(new SceneObject(s.Ui.Engine, "late", s.Ui.Root)), "below"),
        ["the lower canvas raised"] = (static s => s.OtherRoot.GetComponent<Canvas>()!.SortOrder = 1, "other"),
        ["the upper canvas switched off"] = (static s => s.Ui.Canvas.Enabled = false, "other"),
        ["both canvases off"] = (static s =>
        {
            // With both roots hidden nothing is left under the pointer, which the null stands for:
            // no hover, no hit and no click.
            s.Ui.Root.SetActive(false);
            s.OtherRoot.SetActive(false);
        }, null),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the action and the expected name by key.
    /// </summary>
    public static TheoryData<string> Changes => [.. s_changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBetweenFrames_IsHoveredAndPressedAsAFreshWalkFindsIt(string change)
    {
        using var ui = new UiFixture();
        var scene = new Scene(ui);
        ui.Engine.Input.SetMousePosition(new Vector2(200, 120));
        for (var i = 0; i < Scene.Settle; i++)
            ui.Frame();
        // Confirms the starting point: without "above" hovered first, the cases that expect
        // another button would not show that the hover moved.
        Assert.True(scene.Above.IsHovered);

        var (act, expected) = s_changes[change];
        act(scene);
        ui.Frame();

        // Gathers every living hovered button, not just the expected one, so a button that kept
        // its hover after the change fails the test too.
        var hovered = ui.Engine.Lifecycle.Components.OfType<Button>().Where(static b => b.IsAlive && b.IsHovered).Select(static b => b.GameObject.Name);
        Assert.Equal(expected is null ? [] : [expected], hovered);
        Assert.Equal(expected, ui.Engine.Ui.ButtonAt(new Vector2(200, 120))?.GameObject.Name);
        ui.Click(200, 120);
        Assert.Equal(expected is null ? [] : [expected], ui.Clicks);
    }

    [Fact]
    public void AButtonShownAgain_TakesThePressOnTheNextFrame()
    {
        using var ui = new UiFixture();
        var scene = new Scene(ui);
        // Hidden before the first frame, so the settled list has been built without it and the
        // later SetActive has to bring it in.
        scene.Above.GameObject.SetActive(false);
        ui.Engine.Input.SetMousePosition(new Vector2(200, 120));
        for (var i = 0; i < Scene.Settle; i++)
            ui.Frame();
        Assert.True(scene.Below.IsHovered);

        scene.Above.GameObject.SetActive(true);
        ui.Frame();

        Assert.True(scene.Above.IsHovered);
        Assert.False(scene.Below.IsHovered);
        ui.Click(200, 120);
        Assert.Equal(["above"], ui.Clicks);
    }

    [Fact]
    public void AClickThatHidesItsButton_LeavesTheOneBelowToTheNextPress()
    {
        using var ui = new UiFixture();
        var scene = new Scene(ui);
        scene.Above.OnClick.Add(() => scene.Above.GameObject.SetActive(false));

        // The first click hides "above" but must not fall through to "below" in the same press;
        // that takes the second click. Afterwards "other" comes first in draw order, as its canvas
        // is the lower one.
        ui.Click(200, 120);
        ui.Click(200, 120);

        Assert.Equal(["above", "below"], ui.Clicks);
        Assert.Equal(["other", "below"], ui.Engine.Ui.VisibleElementsInDrawOrder().Select(static e => e.GameObject.Name));
    }

    [Fact]
    public void AnElementTheClickLeftOutAsHidden_IsStillHoveredAsTheWalkFindsIt()
    {
        using var ui = new UiFixture();
        ui.AddButton("play", 100, 100, 200, 80);
        // Under a switched-off inner canvas: the outer canvas's walk finds it, though it does not count as visible.
        var inner = new SceneObject(ui.Engine, "inner", ui.Root);
        inner.AddComponent<Canvas>().Enabled = false;
        var tucked = ui.AddButton("tucked", 500, 300, 100, 60, inner);
        for (var i = 0; i < Scene.Settle; i++)
            ui.Frame();

        // The click lands on "play" while "tucked" does not count as visible. The pointer then
        // moves inside "tucked", which covers (500, 300) to (600, 360), and the next frame must
        // hover it even though the click passed it over.
        ui.Click(150, 120);
        ui.Engine.Input.SetMousePosition(new Vector2(520, 320));
        ui.Frame();

        Assert.Equal(["play"], ui.Clicks);
        Assert.True(tucked.IsHovered);
    }
}
