/*
 * Holds a car in a sideways slide for 600 frames, then stops it, to show that the trail objects
 * come from pools of fixed size and are switched off again once their life is over.
 */
using Curbside.Game.Modes.Drift;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Drift;

public class DriftTrailsTests
{
    [Fact]
    public void ALongSlide_ReusesThePools_AndEveryMarkFadesAwayAfterwards()
    {
        using var run = new DriftRun();
        var trails = run.Host.FindObject(run.Car.Name + " trails")!;
        var body = run.Car.GetComponent<PhysicsBody>()!;
        var controller = run.Rule.controller!;

        var drifted = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            // Kept sliding sideways: the rear is always past the drift angle.
            body.Velocity = (run.Car.Transform.Forward * 12f) + (run.Car.Transform.Right * 9f);
            run.Host.RunFrames(1);
            drifted += controller.IsDrifting ? 1 : 0;
        }

        Assert.True(drifted > 500, $"drifted on only {drifted} frames");
        // The child count equals the two pool sizes together, so the long slide added no objects.
        Assert.Equal(DriftTrails.MarkCount + DriftTrails.PuffCount, trails.Children.Count);
        Assert.Equal(DriftTrails.MarkCount, trails.Children.Count(c => c.Name == "Skid mark" && c.ActiveSelf));

        body.Velocity = System.Numerics.Vector3.Zero;
        // Half a second more than the life of a mark laid in the last sliding frame.
        run.Host.RunSeconds(DriftTrails.MarkLife + 0.5);

        Assert.DoesNotContain(trails.Children, c => c.ActiveSelf);
    }
}
