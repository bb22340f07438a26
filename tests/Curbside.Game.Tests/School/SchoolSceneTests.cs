/*
 * Checks the school scene as the player meets it: references, HUD, captions, start options, the
 * scrolling strip, the view button and the cutscene car. Most tests build the full driving scene
 * through SchoolRun and read objects by name or through the manager. The start-option test goes
 * through CurbsideGame, and the strip test builds a scene of its own. Saved choices must be in the
 * store before the scene is built, which is what the setUp callback is for.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.School;

public class SchoolSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachLesson_StartsWithEveryReferenceSet_AndNoErrorLine(int level)
    {
        using var run = new SchoolRun(level);

        run.Host.RunSeconds(1);

        // A reference left unset is expected to show up as an error line within the first second.
        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.Equal(level, run.Manager.LevelNo);
    }

    [Fact]
    public void TheHud_StepsAsideForTheCutscene_AndTheSkipButtonBringsItBack()
    {
        using var run = new SchoolRun(2);
        run.Host.RunFrames(1);
        Assert.False(run.Host.FindObject("Hud")!.ActiveSelf);

        // The button is pressed through the host, so its wiring is tested as well as the skip
        // itself. Two frames then let the HUD return.
        Assert.True(run.Host.Press("SkipButton"));
        run.Host.RunFrames(2);

        Assert.True(run.Host.FindObject("Hud")!.ActiveSelf);
        Assert.True(run.Car.ActiveSelf);
        Assert.False(run.Manager.cutscenemain!.ActiveSelf);
    }

    [Fact]
    public void TheCutscene_TypesItsCaptionsInTurn()
    {
        using var run = new SchoolRun(4);
        // Slot 5 is lesson 5's only part, because lesson 1 fills two slots. Inactive labels are
        // included, since only the current caption is active.
        var captions = run.Manager.cutscene[5].GetComponentsInChildren<Platform.Ui.TextLabel>(includeInactive: true);

        // The part's 10 s are shared evenly by its captions, so the first is still up at 3 s and
        // the second has taken over by 5 s.
        run.Host.RunSeconds(3);
        var first = Assert.Single(captions, c => c.GameObject.ActiveInHierarchy);
        Assert.Equal("Lesson 5: the speed limit.", first.Text);
        run.Host.RunSeconds(2);

        var second = Assert.Single(captions, c => c.GameObject.ActiveInHierarchy);
        Assert.NotSame(first, second);
        Assert.StartsWith("The round signs", second.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLevelOption_OpensThatLessonOfTheDrivingSceneInSchoolMode()
    {
        using var run = new TestHost(CurbsideGame.Register);

        // Level 3 in the options is stored as index 2. The mode decides which key is written, so
        // the parking level stays at 0.
        CurbsideGame.Start(run.Engine, new StartOptions { Scene = SceneNames.Driving, Mode = drivingmanager.ModeNumber, Level = 3 });
        run.Host.RunFrames(1);

        Assert.Equal(2, StoreKeys.SchoolCurrentLevel.Read(run.Engine.Store));
        Assert.Equal(2, drivingmanager.Instance!.LevelNo);
        Assert.Equal(0, StoreKeys.ParkingCurrentLevel.Read(run.Engine.Store));
    }

    [Fact]
    public void TheWayStrip_ScrollsItsTexture_WithoutWrapping_OnlyWhileItsRendererIsOn()
    {
        using var run = new TestHost(options: new Platform.Hosting.HostOptions { FrameRate = 50 });
        Platform.Rendering.MeshRenderer renderer = null!;
        run.Start("Strip", engine =>
        {
            renderer = new SceneObject(engine, "Strip").AddComponent<Platform.Rendering.MeshRenderer>();
            renderer.Material = new Platform.Rendering.Material("Stripes", Platform.Rendering.Color.White);
            renderer.GameObject.AddComponent<Game.Modes.School.Animationtexture>();
        });

        // The offset falls by half a unit a second, giving -2 after 4 s. It is not wrapped back
        // into the range 0 to 1.
        run.Host.RunSeconds(4);
        Assert.Equal(-2f, renderer.Material!.TextureOffset.X, 0.05f);
        renderer.Enabled = false;
        run.Host.RunSeconds(1);
        // With the renderer off, the material keeps its last value although time goes on.
        Assert.Equal(-2f, renderer.Material.TextureOffset.X, 0.05f);
        renderer.Enabled = true;
        run.Host.RunFrames(1);

        // The offset went on growing while the renderer was off.
        Assert.Equal(-2.5f, renderer.Material.TextureOffset.X, 0.05f);
    }

    [Fact]
    public void TheViewButton_PullsTheChaseCameraUpAndBack_AndRaisesTheBaysBarrier()
    {
        using var run = new SchoolRun(2);
        run.Skip();
        var camera = run.Manager.vehiclecamera!.GetComponent<Platform.Vehicles.FollowCamera>()!;

        Assert.True(run.Host.Press("ViewButton"));

        // Distance, height and pitch change together on one press, and the same press raises the
        // barrier arm.
        Assert.Equal((15.5f, 10f, 34.8f), (camera.Distance, camera.Height, camera.Pitch));
        Assert.True(run.Part("Arm").GetComponent<Game.Modes.School.PartAnimator>()!.GetBool(Game.Modes.School.PartAnimator.Up));
    }

    /// <summary>The cutscene's car is the one the player chose, in its saved paint and rims, whichever car that is.</summary>
    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(3, 5, 7)]
    [InlineData(4, 1, 0)]
    public void TheCutscene_ShowsTheCarThePlayerDrives_InItsSavedLook(int car, int paint, int rims)
    {
        // Paint and rims are written under the chosen car's own keys before the scene is built,
        // since the cars take their look from the store.
        using var run = new SchoolRun(1, car: car, setUp: store =>
        {
            StoreKeys.PaintColour.For(car).Write(store, paint);
            StoreKeys.RingId.For(car).Write(store, rims);
        });
        // The search includes inactive objects, because the cars of cutscene parts that are not
        // playing are switched off.
        var shown = run.Host.Engine.FindObjectsOfType<Platform.Vehicles.VehicleCustomisation>(includeInactive: true)
            .Where(c => c.GameObject.Name == "Instructor car").ToList();

        Assert.NotEmpty(shown);
        var look = run.Car.GetComponent<Platform.Vehicles.VehicleCustomisation>()!;
        Assert.All(shown, c =>
        {
            Assert.Equal(car, c.VehicleIndex);
            Assert.Equal(Curbside.Game.Content.Palette.Paints[paint], c.Paint!.Color);
            Assert.Equal(Curbside.Game.Content.RimDesigns.All[rims].Colour, c.RimMaterial!.Color);
            // Compared with the driven car too, so the two cannot differ even if both read the
            // store.
            Assert.Equal(look.Paint!.Color, c.Paint.Color);
        });
    }
}
