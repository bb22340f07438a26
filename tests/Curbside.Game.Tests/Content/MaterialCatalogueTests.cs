/*
 * Checks which materials a run shares and which it makes anew, using Assert.Same and NotSame on
 * object identity, not on equal values. The catalogue is asked for twice through Of and For on one
 * engine, since sharing is per engine.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Tests.Parking;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Content;

public class MaterialCatalogueTests
{
    [Fact]
    public void EachTimeOfDay_HasOneSetPerRun_WithTheCarPartsSharedAcrossThem()
    {
        using var scene = new LevelScene(_ => { });
        var engine = scene.Host.Engine;
        var day = MaterialCatalogue.Of(engine);
        var dark = MaterialCatalogue.For(engine, TimeOfDay.Dark);

        Assert.Same(day, MaterialCatalogue.For(engine, TimeOfDay.Day));
        // The cone stands for what differs by time of day; the car parts below must be one object
        // in both sets.
        Assert.NotSame(day.Cone, dark.Cone);
        Assert.Same(day.Cars, dark.Cars);
        Assert.Same(day.Cars.Paint(Palette.Traffic[3]), dark.Cars.Paint(Palette.Traffic[3]));
    }

    [Fact]
    public void ATiledCopy_IsMadeOncePerRepeat_AndLeavesTheSurfaceAsItWas()
    {
        using var scene = new LevelScene(_ => { });
        var m = MaterialCatalogue.Of(scene.Host.Engine);
        // Read before any copy is made, so the last assert can show that tiling left the shared
        // grass material alone.
        var scale = m.Grass.TextureScale;

        var wide = m.Tiled(m.Grass, new Vector2(150, 150));

        Assert.Same(wide, m.Tiled(m.Grass, new Vector2(150, 150)));
        Assert.NotSame(wide, m.Tiled(m.Grass, new Vector2(40, 40)));
        Assert.Equal(new Vector2(150, 150), wide.TextureScale);
        Assert.Same(m.Grass.MainTexture, wide.MainTexture);
        Assert.Equal(scale, m.Grass.TextureScale);
    }
}
