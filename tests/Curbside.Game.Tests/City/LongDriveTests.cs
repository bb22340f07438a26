using Curbside.Game.Modes.City;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Tests.City;

public class LongDriveTests
{
    /// <summary>
    /// Minutes of the longest city drive, traffic and pick-ups included, leave the world as big as
    /// it was: no objects, meshes, textures or particle fields pile up while it plays.
    /// </summary>
    [Fact]
    public void MinutesOfTheLongestDrive_AddNoObjectsMeshesOrTextures()
    {
        using var run = new CityRun(level: 4);
        var route = new CityRoute(CityLevels.Load(5, run.Engine.Log));
        run.Car.AddComponent<CityAutopilot>().Drive(route);

        run.Host.RunSeconds(20);
        var early = WorldSize.Of(run.Engine);
        run.Host.RunSeconds(100);
        var late = WorldSize.Of(run.Engine);

        Assert.True(run.Money > 0, "the drive collected no pick-up on the way");
        Assert.Equal(early, late);
    }

    private readonly record struct WorldSize(int Objects, int Meshes, int Textures, int ParticleFields)
    {
        public static WorldSize Of(Engine engine)
        {
            var renderers = engine.FindObjectsOfType<MeshRenderer>(includeInactive: true);
            var objects = engine.Lifecycle.Objects.Count(o => o.IsAlive);
            var meshes = renderers.Select(r => r.Mesh).OfType<MeshData>().Distinct().Count();
            var textures = renderers.Select(r => r.Material?.MainTexture).OfType<Texture>().Distinct().Count();
            return new WorldSize(objects, meshes, textures, engine.FindObjectsOfType<ParticleField>(includeInactive: true).Count);
        }
    }
}
