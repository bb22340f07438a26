/*
 * Tests the parking sensor in two layers. SensorBeeps.Interval is checked as a pure function of
 * distance and speed; then ParkingSensors is watched in the real parking scene, with a wall placed
 * at measured gaps and with a car parked by the autopilot. The scene tests count beeps as the
 * difference between two readings of the running total.
 */
using System.Numerics;
using Curbside.Game.Coach;
using Curbside.Game.Tests.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Ui;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Coach;

public class ParkingSensorTests
{
    /// <summary>
    /// Up to 0.3 m the interval stays at 0.08. Beyond that the figures rise in a straight line from
    /// about 0.15 to 0.7 at 1.5 m, so 0.9 m, halfway, gives 0.425.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0.08f)]
    [InlineData(0.3f, 5f, 0.08f)]
    [InlineData(0.31f, 0f, 0.155f)]
    [InlineData(0.9f, -6f, 0.425f)]
    [InlineData(1.5f, 0f, 0.7f)]
    public void TheBeepsQuicken_AsTheObstacleNears(float distance, float speedKmh, float interval) =>
        Assert.Equal(interval, SensorBeeps.Interval(distance, speedKmh), 3);

    /// <summary>
    /// An infinite interval means no beep. Speed counts by its size, so reversing at 12 km/h is as
    /// silent as going forward too fast, and a distance that is not a number is silent too.
    /// </summary>
    [Theory]
    [InlineData(1.51f, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 10.5f)]
    [InlineData(0.5f, -12f)]
    public void TheyAreSilent_WhenFar_OrWhenTheCarIsFast(float distance, float speedKmh) =>
        Assert.True(float.IsPositiveInfinity(SensorBeeps.Interval(distance, speedKmh)));

    [Fact]
    public void AWallAhead_ShowsOnTheBar_AndBeepsFasterAsItNears_ThenSilence_WhenItGoes()
    {
        using var run = GameplaySceneTests.Open(0);
        var host = run.Host;
        var car = GameManager.Instance!.Players[0];
        var sensors = host.Find<ParkingSensors>()!;
        var bar = host.FindObject("SensorBar")!;
        var reading = host.FindObject("SensorReading")!.GetComponent<TextLabel>()!;
        var length = car.GetComponent<BoxCollider>()!.Size.Z;
        var wall = new SceneObject(host.Engine, "Test wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 0.4f);
        // Far out of range at first, so the bar is seen hidden before the wall comes near.
        wall.Transform.Position = new Vector3(0f, 0f, -500f);
        host.RunSeconds(0.5);
        Assert.False(bar.ActiveSelf);

        int BeepsInTwoSecondsAt(float gap)
        {
            // Positions are centres: half the car's length and half the wall's 0.4 thickness are
            // added, which leaves exactly the gap between the two faces.
            wall.Transform.Position = car.Transform.Position + (car.Transform.Forward * ((length / 2f) + gap + 0.2f));
            wall.Transform.Rotation = car.Transform.Rotation;
            // Gives the sensor time to notice the new position before counting starts.
            host.RunSeconds(0.1);
            var before = sensors.Beeps;
            host.RunSeconds(2);
            return sensors.Beeps - before;
        }

        var far = BeepsInTwoSecondsAt(1.2f);
        Assert.Equal(1.2f, sensors.Distance, 1);
        Assert.True(bar.ActiveSelf);
        Assert.Equal("1.2 m", reading.Text);
        var near = BeepsInTwoSecondsAt(0.5f);
        Assert.Equal("0.5 m", reading.Text);
        // At 1.2 m the interval is about 0.56 s, some 3 to 4 beeps in two seconds; at 0.5 m it is
        // about 0.24 s, some 8. The ranges leave room for where the first beep falls.
        Assert.InRange(far, 2, 4);
        Assert.InRange(near, 6, 10);

        // 2.5 m is beyond the 1.5 m reach.
        Assert.Equal(0, BeepsInTwoSecondsAt(2.5f));
        Assert.False(bar.ActiveSelf);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void AParkedCar_IsSilent_ThoughTheWheelStopTouchesIt()
    {
        using var run = GameplaySceneTests.Open(0);
        var host = run.Host;
        var manager = GameManager.Instance!;
        manager.Players[0].AddComponent<Curbside.Game.Modes.Parking.ParkingAutopilot>().Drive(Curbside.Game.Modes.Parking.ParkingLevels.Load(1, host.Engine.Log).Route);
        var sensors = host.Find<ParkingSensors>()!;
        var heard = false;

        // The left side runs on every check and remembers whether a beep has been heard. Without
        // it, a sensor that never worked would pass the silence test. FreezeAll marks the car as
        // parked.
        Assert.True(host.RunUntil(() => (heard |= sensors.Beeps > 0) && manager.Players[0].GetComponent<PhysicsBody>()!.FreezeAll, 60));
        var beeps = sensors.Beeps;
        host.RunSeconds(2);

        Assert.Equal(beeps, sensors.Beeps);
        Assert.False(host.FindObject("SensorBar")!.ActiveSelf);
    }
}
