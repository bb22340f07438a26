using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Tests.Drift;

/// <summary>
/// A slide started with the handbrake and then held by a player, on keys (all or nothing) or on a
/// stick, must stay a slide, not a spin, on every car; let go, the car grips again.
/// </summary>
public class DriftHandlingTests
{
    private const double HoldSeconds = 3;

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(4, false)]
    public void AHeldSlide_NeverSpins_AndLettingGoEndsIt(int car, bool keys)
    {
        using var run = new TestHost();
        run.Start("Pad", _ => { });
        PresetChoice.Drift.Select(VehicleSettings.Of(run.Engine));
        var obj = CarBuilder.BuildPlayerCar(run.Engine, VehicleCatalogue.Cars[car], car, Platform.Rendering.Color.White);
        var c = obj.GetComponent<VehicleController>()!;
        var player = new Player(run.Host, obj, keys);
        var spun = false;
        var drifting = 0;
        void Run(double seconds, bool holding)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                run.Host.RunFrames(1);
                spun |= c.Speed > 8 && (c.ForwardSpeed < 0 || MathF.Abs(c.RearSlipAngle) > 75);
                drifting += holding && c.IsDrifting ? 1 : 0;
            }
        }

        player.Set(drive: 1, steer: 0, handbrake: false);
        Run(3, false);
        player.Set(drive: 1, steer: -1, handbrake: true);
        Run(0.3, false);
        // Every tenth of a second, as a player reacts: more lock while the slide is shallow, opposite lock
        // when it is deep, easing off the throttle when it is very deep.
        for (var t = 0; t < HoldSeconds * 10; t++)
        {
            var slip = c.RearSlipAngle;
            var steer = keys ? (slip < 15 ? -1 : slip > 32 ? 1 : 0) : Math.Clamp(((slip - 25f) / 25f) - 0.3f, -1f, 1f);
            player.Set(drive: slip < 38 ? 1 : keys ? 0 : 0.4f, steer, handbrake: false);
            Run(0.1, true);
        }
        Assert.False(spun, "spun while the slide was held");
        Assert.True(drifting > 30, $"drifted on only {drifting} frames of the hold");

        player.Set(drive: 0, steer: 0, handbrake: false);
        Run(2, false);
        Assert.False(spun, "spun after letting go");
        Assert.False(c.IsDrifting);
    }

    /// <summary>Drives through the keys as bound, or straight into the car's input as a stick and triggers do.</summary>
    private sealed class Player(Platform.Hosting.HeadlessHost host, SceneObject car, bool keys)
    {
        private readonly VehicleController _car = car.GetComponent<VehicleController>()!;
        private readonly Stick? _stick = keys ? null : AddStick(car);

        public void Set(float drive, float steer, bool handbrake)
        {
            if (_stick is { } stick)
            {
                stick.Input = new VehicleInput(drive, steer, handbrake);
                return;
            }
            Hold(Key.UpArrow, drive > 0);
            Hold(Key.LeftArrow, steer < 0);
            Hold(Key.RightArrow, steer > 0);
            Hold(Key.Space, handbrake);
        }

        private void Hold(Key key, bool held)
        {
            if (held)
                host.KeyDown(key);
            else
                host.KeyUp(key);
        }

        private static Stick AddStick(SceneObject car)
        {
            car.GetComponent<PlayerVehicleInput>()!.Enabled = false;
            return car.AddComponent<Stick>();
        }
    }

    private sealed class Stick : Component
    {
        public VehicleInput Input;

        protected override void Update() => GetComponent<VehicleController>()!.Input = Input;
    }
}
