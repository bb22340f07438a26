/*
 * Loads the showcase yard headlessly and checks what it contains, then steps through the catalogue
 * with the NextCar button. The label and the car in the scene are compared with
 * VehicleCatalogue.Cars in list order, so the test follows the catalogue when cars are added.
 */
using Curbside.Game.Content;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Content;

public class ShowcaseSceneTests
{
    [Fact]
    public void The_yard_has_a_camera_static_props_and_a_shadowed_parked_car()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        host.LoadScene(ShowcaseScene.Name);
        host.RunFrames(2);

        Assert.NotNull(Camera.Main(host.Engine));
        var renderers = host.Engine.FindObjectsOfType<MeshRenderer>();
        Assert.Contains(renderers, r => r.GameObject.IsStatic && r.Material?.MainTexture?.Name == "Asphalt");
        Assert.Contains(renderers, r => r.BlobShadow && r.GameObject.IsStatic);
        // With fog in the horizon's colour, distant ground fades into the sky without a visible
        // edge.
        Assert.Equal(host.Engine.Render.SkyHorizon, host.Engine.Render.FogColor);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void Next_car_puts_each_catalogue_car_in_the_front_bay_in_turn_and_writes_nothing_to_the_store()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        host.LoadScene(ShowcaseScene.Name);
        host.RunFrames(1);
        var name = host.FindObject("CarName")!.GetComponent<TextLabel>()!;

        var seen = new List<string>();
        // Runs one pass more than there are cars, so the modulo brings the first car round again;
        // a list of 5 would give index 0 at i = 5.
        for (var i = 0; i <= VehicleCatalogue.Cars.Count; i++)
        {
            var model = VehicleCatalogue.Cars[i % VehicleCatalogue.Cars.Count];
            Assert.StartsWith(model.Name + " ·", name.Text, StringComparison.Ordinal);
            Assert.True(host.FindObject(model.Name)!.ActiveInHierarchy);
            seen.Add(model.Name);
            // Pressed after the checks, so the first pass sees the bay as loaded. The last press
            // leaves car 1 in the bay, which is why car 2 can be looked for as gone below.
            Assert.True(host.Press("NextCar"));
            host.RunFrames(1);
        }

        // The list holds the first car twice, so the distinct count matches only if each car had
        // its turn under its own name.
        Assert.Equal(VehicleCatalogue.Cars.Count, seen.Distinct().Count());
        // The car that left the bay is gone, not hidden under the next one.
        Assert.Null(host.FindObject(VehicleCatalogue.Cars[2].Name));
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
        // The yard once counted its visits and presses in the progress store, which holds only the game's keys.
        Assert.False(host.Store.HasKey("showcase.visits"));
        Assert.False(host.Store.HasKey("showcase.presses"));
    }
}
