/*
 * Checks that the squeal sound follows the controller's drift state: playing on all the drifting
 * frames, silent once the car has stopped sliding. The slide is forced through the body's
 * velocity, so no driving input is needed.
 */
using Curbside.Platform.Audio;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Drift;

public class DriftSquealTests
{
    [Fact]
    public void TheTyresSqueal_WhileTheCarSlides_AndFallSilentOnceItGrips()
    {
        using var run = new DriftRun();
        var squeal = run.Car.FindChild("SquealSound")!.GetComponent<AudioSource>()!;
        var body = run.Car.GetComponent<PhysicsBody>()!;
        var controller = run.Rule.controller!;

        var squealingWhileDrifting = 0;
        var drifting = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // Set again before each frame, since the tyres would otherwise slow the sideways
            // motion and end the slide.
            body.Velocity = (run.Car.Transform.Forward * 12f) + (run.Car.Transform.Right * 9f);
            run.Host.RunFrames(1);
            if (controller.IsDrifting)
            {
                drifting++;
                squealingWhileDrifting += squeal.IsPlaying ? 1 : 0;
            }
        }
        Assert.True(drifting > 100, $"drifted on only {drifting} frames");
        // Sound is compared on drifting frames alone, as the first frames may not read as a drift
        // yet.
        Assert.Equal(drifting, squealingWhileDrifting);
        Assert.True(squeal.Volume > 0.2f, $"squeal volume {squeal.Volume}");

        body.Velocity = System.Numerics.Vector3.Zero;
        run.Host.RunSeconds(0.5);
        Assert.False(squeal.IsPlaying);
    }
}
