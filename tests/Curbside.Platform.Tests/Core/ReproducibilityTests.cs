/*
 * Runs one crowded physics scene twice and demands the same outcome to the last digit. RunOnce
 * builds the scene in a fresh TestRun, lets the Jostler components push their bodies for ten
 * seconds, and turns the final poses and the logged hits into one string. The test compares two
 * such strings, so a difference in random draws, step order, collision order or rounding can show
 * up as a mismatch.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Core;

public class ReproducibilityTests
{
    /// <summary>Bodies pushed about by the run's seeded random source, bumping into each other and a wall.</summary>
    private sealed class Jostler : Component
    {
        private PhysicsBody? _body;

        protected internal override void Start() => _body = GetComponent<PhysicsBody>();

        protected internal override void FixedUpdate()
        {
            var r = Engine.Random;
            // Sideways force lies within ±2000, while the Z force runs from -1200 to 2800, so the
            // bodies drift towards the wall at Z 30. The number and order of draws matter: the
            // source is shared, so an extra draw here shifts the values each later body gets.
            _body!.AddForce(new Vector3((float)(r.NextDouble() - 0.5) * 4000, 0, (float)(r.NextDouble() - 0.3) * 4000));
            _body.AddTorque((float)(r.NextDouble() - 0.5) * 900);
        }

        protected internal override void OnCollisionEnter(Collision collision) => Log.Info($"{GameObject.Name} hit {collision.GameObject.Name}");
    }

    private static string RunOnce()
    {
        using var run = new TestRun();
        run.Start(e =>
        {
            var wall = new SceneObject(e, "wall");
            wall.Transform.Position = new Vector3(0, 0, 30);
            wall.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 2);
            for (var i = 0; i < 20; i++)
            {
                var obj = new SceneObject(e, $"body{i}");
                // Five to a row, 3 apart: body 7 lands at X 7 % 5 * 3 - 6 = 0 and Z 7 / 5 * 3 = 3,
                // by whole-number division.
                obj.Transform.Position = new Vector3((i % 5 * 3) - 6, 0, i / 5 * 3);
                obj.AddComponent<PhysicsBody>().Mass = 500;
                obj.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1, 2.5f);
                obj.AddComponent<Jostler>();
            }
        });
        run.Host.RunSeconds(10);
        // The "R" format writes enough digits to tell any two different floats apart, so the text
        // comparison is as strict as comparing the numbers.
        var state = run.Engine.Lifecycle.Objects
            .Select(o => $"{o.Name} {o.Transform.Position.X:R} {o.Transform.Position.Z:R} {o.Transform.EulerAngles.Y:R}");
        // Hits are kept in log order, which also catches two runs that end alike but collided in a
        // different order.
        return string.Join('\n', state.Concat(run.Engine.Log.Lines.Select(l => l.Text).Where(t => t.Contains(" hit ", StringComparison.Ordinal))));
    }

    [Fact]
    public void SameScene_SameInputs_GiveIdenticalState()
    {
        var first = RunOnce();
        // Without a collision the comparison would prove little, so the scene must first show that
        // its bodies meet.
        Assert.Contains(" hit ", first);
        Assert.Equal(first, RunOnce());
    }
}
