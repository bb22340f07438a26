/*
 * Checks the two kinds of car that CarBuilder makes. A player's car gets its paint and rims from
 * saved values through VehicleCustomisation, while props share materials and have no controller.
 * Each test builds its cars in the LevelScene callback and then inspects the child objects and
 * their renderers.
 */
using Curbside.Game.Content;
using Curbside.Game.Tests.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Content;

public class CarBuilderTests
{
    [Fact]
    public void ThePlayersCar_IsPaintedAndRimmedThroughItsCustomisation()
    {
        SceneObject car = null!;
        using var scene = new LevelScene(e => car = CarBuilder.BuildPlayerCar(e, VehicleCatalogue.Cars[2], 2, Palette.Paints[0]));
        var custom = car.GetComponent<VehicleCustomisation>()!;
        // The car's index 2 stands at the end of one key and at the start of the other. Both must
        // be stored before ApplySaved reads them.
        scene.Host.Store.SetInt("color2", 4);
        scene.Host.Store.SetInt("2RingID", 2);

        custom.ApplySaved(scene.Host.Store);

        var body = car.FindChild("Body")!.GetComponent<MeshRenderer>()!;
        Assert.Same(custom.Paint, body.Material);
        Assert.Equal(Palette.Paints[4], body.Material!.Color);
        Assert.Equal(4, custom.Wheels.Length);
        foreach (var wheel in custom.Wheels)
        {
            // Each wheel carries a rim object for every style, and just the saved one is active.
            // The hidden ones must hold the same material too, so that a later change of style
            // keeps the colour.
            for (var i = 0; i < CarMaterials.RimStyleCount; i++)
            {
                var rim = wheel.GameObject.FindChild("Rim" + i)!;
                Assert.Equal(i == 2, rim.ActiveSelf);
                Assert.Same(custom.RimMaterial, rim.GetComponent<MeshRenderer>()!.Material);
            }
        }
        Assert.Equal(RimDesigns.All[2].Colour, custom.RimMaterial!.Color);
    }

    [Fact]
    public void ParkedCars_ShareTheirMaterials_SoTheyBatch_AndCarryNoControls()
    {
        var cars = new List<SceneObject>();
        using var scene = new LevelScene(e =>
        {
            cars.Add(CarBuilder.BuildProp(e, VehicleCatalogue.Cars[0], "a", Palette.Traffic[1]));
            cars.Add(CarBuilder.BuildProp(e, VehicleCatalogue.Cars[3], "b", Palette.Traffic[1]));
            cars.Add(CarBuilder.BuildProp(e, VehicleCatalogue.Cars[0], "c", Palette.Traffic[2]));
        });

        // Inactive parts are left out, and each material counts once however many renderers use
        // it.
        Material[] MaterialsOf(SceneObject car) => [.. car.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.ActiveSelf).Select(r => r.Material!).Distinct()];
        Assert.Equal(MaterialsOf(cars[0]), MaterialsOf(cars[1]));
        // Cars a and c are the same model in different paint, so all their materials but one are
        // shared: with six on each, five would be common.
        Assert.Equal(MaterialsOf(cars[0]).Length, MaterialsOf(cars[0]).Intersect(MaterialsOf(cars[2])).Count() + 1);
        Assert.All(cars, car => Assert.Null(car.GetComponent<VehicleController>()));
        Assert.All(cars, car => Assert.DoesNotContain(car.GetComponentsInChildren<MeshRenderer>(), r => r.Material!.Additive));
    }
}
