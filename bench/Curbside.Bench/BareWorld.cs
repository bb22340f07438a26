using Curbside.Platform.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Curbside.Bench;

/// <summary>A second world holding clones of every body, kept on the same poses and velocities as the game's.</summary>
internal sealed class BareWorld
{
    private readonly List<(Body From, Body To)> _pairs = [];

    private BareWorld(World world) => World = world;

    public World World { get; }

    public static BareWorld Of(World source)
    {
        var copy = new BareWorld(new World(source.Gravity));
        foreach (var body in source.BodyList)
        {
            var clone = body.DeepClone(copy.World);
            // The physics engine's own way to a trigger; the game switches their contacts off instead.
            foreach (var fixture in clone.FixtureList)
                fixture.IsSensor = fixture.Tag is Collider { IsTrigger: true };
            copy._pairs.Add((body, clone));
        }
        return copy;
    }

    public void Follow()
    {
        foreach (var (from, to) in _pairs)
        {
            if (from.BodyType == BodyType.Static)
                continue;
            to.Enabled = from.Enabled;
            to.SetTransform(from.Position, from.Rotation);
            to.LinearVelocity = from.LinearVelocity;
            to.AngularVelocity = from.AngularVelocity;
        }
    }
}
