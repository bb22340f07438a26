/*
 * Compares scenes built with the colour-blind setting off and on: a parking level for its added
 * shapes, and the driving school for its colours and signs. The setting is written before each
 * scene is built, so the tests cover what the build makes of it, not a change while playing.
 * SchoolColours collects what the school shows into plain values, so that two separate runs can be
 * compared.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.School;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Access;

public class ColourBlindModeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMode_PutsAPInTheGoalBay_AndStripesRoundEveryObstacle(bool on)
    {
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e =>
        {
            e.Device.Settings.Current.ColourBlind = on;
            built = ParkingLevelBuilder.Build(e, LevelScene.Installed(4), null);
        });

        Assert.NotEmpty(built.Hurdles);
        Assert.Equal(on, scene.Host.FindObject("Goal letter P") is not null);
        // Named also looks at the hurdle itself and at every depth below it. The comparison works
        // both ways: a collar must be there with the mode on and must be missing with it off.
        foreach (var hurdle in built.Hurdles)
            Assert.True(on == Named(hurdle, "Hazard collar").Any(), hurdle.Name);
    }

    [Fact]
    public void TheMode_ChangesEveryRuleColour_AndMarksTheLampsBySign()
    {
        var usual = SchoolColours(on: false);
        var safe = SchoolColours(on: true);

        // Every one of the collected colours must differ between the two runs; one left unchanged
        // fails the test.
        foreach (var (name, colour) in usual.Colours)
            Assert.NotEqual(colour, safe.Colours[name]);
        // Right and wrong are blue and orange: apart for every kind of colour blindness.
        Assert.Equal(ColourBlindMarks.SafeGo, safe.Colours["greenlightimg"]);
        Assert.Equal(ColourBlindMarks.SafeStop, safe.Colours["redlightimg"]);
        Assert.Empty(usual.Marks);
        // The order is that of the names in SchoolColours, red before green, so the cross belongs
        // to the red lamp and the tick to the green one.
        Assert.Equal(["\u00D7", "\u2713"], safe.Marks);
    }

    private static (Dictionary<string, Color> Colours, List<string> Marks) SchoolColours(bool on)
    {
        using var run = new TestHost();
        run.Register(SceneNames.MainMenu, _ => { });
        run.Engine.Device.Settings.Current.ColourBlind = on;
        // This is a static field: it must be set before the scene is built, and it keeps its value
        // after this run ends.
        MenuController.modenumber = drivingmanager.ModeNumber;
        run.Start(SceneNames.Driving, DrivingScene.Build);
        run.Host.RunFrames(1);
        var colours = new Dictionary<string, Color>();
        foreach (var name in new[] { "rulefollow", "rulenotfollow", "redlightimg", "greenlightimg" })
        {
            var shown = run.Host.FindObject(name)!;
            // The colour comes from the object's Panel, or from its Image if it has no Panel. An
            // object with neither fails here.
            colours[name] = shown.GetComponent<Panel>()?.Color ?? shown.GetComponent<Image>()!.Color;
        }
        var marks = new List<string>();
        foreach (var name in new[] { "redlightimgMark", "greenlightimgMark" })
        {
            // A missing mark is skipped rather than failing, which is how the usual colours give
            // an empty list.
            if (run.Host.FindObject(name) is { } mark)
                marks.Add(mark.GetComponent<TextLabel>()!.Text);
        }
        return (colours, marks);
    }

    /// <summary>
    /// Walks the whole tree below the root, with the root itself put first, and keeps the objects
    /// of that name.
    /// </summary>
    private static IEnumerable<SceneObject> Named(SceneObject root, string name) =>
        root.Children.SelectMany(c => Named(c, name)).Prepend(root).Where(o => o.Name == name);
}
