/*
 * Checks that ground and wall textures are shared by repeated Of calls and by the day and dark
 * sets of one run. Materials may differ between sets, so the comparison is on MainTexture and by
 * object identity; a repainted copy with equal pixels would fail.
 */
using Curbside.Game.Content;
using Curbside.Game.Tests.Parking;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Content;

public class SurfaceTexturesTests
{
    [Fact]
    public void SceneProps_AndEveryLevelSet_ShareTheRunsPaintedSurfaces()
    {
        using var scene = new LevelScene(_ => { });
        var engine = scene.Host.Engine;

        var first = MaterialCatalogue.Of(engine);
        var again = MaterialCatalogue.Of(engine);
        var day = MaterialCatalogue.For(engine, TimeOfDay.Day);
        var dark = MaterialCatalogue.For(engine, TimeOfDay.Dark);

        Assert.Same(first.Asphalt.MainTexture, again.Asphalt.MainTexture);
        Assert.Same(first.Asphalt.MainTexture, day.Asphalt.MainTexture);
        Assert.Same(first.Grass.MainTexture, dark.Grass.MainTexture);
        Assert.Same(first.Barrier.MainTexture, dark.Barrier.MainTexture);
        Assert.Same(day.Brick.MainTexture, dark.Brick.MainTexture);
    }
}
