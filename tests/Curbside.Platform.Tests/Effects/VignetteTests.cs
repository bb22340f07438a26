/*
 * Checks which vignette Vignette.Find reports for an engine, and which intensities a vignette
 * accepts. The scenes are built in TestRun.Start with one or two cameras, and depth decides which
 * camera is the main one. Find has to return null unless the vignette sits on that camera and the
 * effect, its component and its object are all switched on. The intensity test needs no camera,
 * since the setter corrects and reports bad values by itself.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Effects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tests.Core;

namespace Curbside.Platform.Tests.Effects;

public class VignetteTests
{
    [Theory]
    [InlineData("on the main camera", true)]
    [InlineData("switched off", false)]
    [InlineData("component disabled", false)]
    [InlineData("camera object inactive", false)]
    [InlineData("only on a lesser camera", false)]
    [InlineData("no camera at all", false)]
    public void Find_ReturnsTheSwitchedOnVignetteOfTheMainCamera(string setup, bool found)
    {
        using var run = new TestRun();
        Vignette? vignette = null;
        run.Start(e =>
        {
            if (setup == "no camera at all")
            {
                // A vignette on an object without a camera, with no cameras in the scene, so Find
                // has nothing to start from.
                vignette = new SceneObject(e, "stray").AddComponent<Vignette>();
                return;
            }
            var main = new SceneObject(e, "main camera");
            // The mirror camera keeps its default depth, and the higher value here makes this one
            // the main camera.
            main.AddComponent<Camera>().Depth = 1;
            var lesser = new SceneObject(e, "mirror camera");
            lesser.AddComponent<Camera>();
            // Each remaining case starts from a working vignette and then spoils one condition, so
            // a null result can be put down to that condition.
            vignette = (setup == "only on a lesser camera" ? lesser : main).AddComponent<Vignette>();
            if (setup == "switched off")
                vignette.Active = false;
            if (setup == "component disabled")
                vignette.Enabled = false;
            if (setup == "camera object inactive")
                main.SetActive(false);
        });

        var result = Vignette.Find(run.Engine);

        // Same instance, not just an equal one: callers must get the component whose settings they
        // are about to use.
        if (found)
            Assert.Same(vignette, result);
        else
            Assert.Null(result);
    }

    [Fact]
    public void Switch_TurnsItOffAndOnAgain()
    {
        using var run = new TestRun();
        Vignette vignette = null!;
        run.Start(e =>
        {
            var main = new SceneObject(e, "main camera");
            main.AddComponent<Camera>();
            vignette = main.AddComponent<Vignette>();
        });
        Assert.Equal(Vignette.DefaultIntensity, vignette.Intensity);
        Assert.Equal(Color.Black, vignette.Color);

        // Active switches just the effect. The component stays enabled on its camera, and Find
        // picks it up again once the flag is back.
        vignette.Active = false;
        Assert.Null(Vignette.Find(run.Engine));
        vignette.Active = true;
        Assert.Same(vignette, Vignette.Find(run.Engine));
    }

    [Theory]
    [InlineData(0.7f, 0.7f, false)]
    [InlineData(1.5f, 1f, true)]
    [InlineData(-0.2f, 0f, true)]
    [InlineData(float.NaN, Vignette.DefaultIntensity, true)]
    public void Intensity_IsHeldToZeroOne_AndBadValuesReported(float value, float expected, bool reported)
    {
        using var run = new TestRun();
        // Added without starting a scene, which is enough here because the setter only needs the
        // component and the engine's log.
        var vignette = run.Add<Vignette>("main camera");

        vignette.Intensity = value;

        // Out-of-range values go to the nearest end, 1.5 to 1 and -0.2 to 0. NaN has no nearest
        // end and becomes the default intensity.
        Assert.Equal(expected, vignette.Intensity);
        // A value in range must leave no error behind, so the check works in both directions.
        Assert.Equal(reported, run.Engine.Log.Lines.Any(l => l.Channel == LogChannel.Error && l.Text.Contains("Intensity")));
    }
}
