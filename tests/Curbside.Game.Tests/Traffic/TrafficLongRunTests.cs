/*
 * Runs the traffic for minutes of simulated time and checks what must hold in any frame: cars
 * don't dig into one another or the player, and cars appear or vanish out of the camera's sight.
 * Drivers can be off the road for a while, so positions are compared for those on it, with the
 * last known place and state kept in arrays by driver index. Both tests share the pairwise
 * footprint check at the end of the class.
 */
using System.Numerics;
using Curbside.Game.Traffic;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Tests.Traffic;

public class TrafficLongRunTests
{
    /// <summary>Boxes may dig this far into each other only where the physics pushes them apart (m).</summary>
    private const float Touch = 0.02f;

    [Theory]
    [InlineData(8, 11)]
    [InlineData(20, 12)]
    [InlineData(36, 13)]
    [InlineData(48, 14)]
    public void Cars_never_overlap_each_other_or_the_player_over_minutes_of_driving(int cars, int seed)
    {
        using var run = new TrafficRun(cars, seed);
        var travelled = 0f;
        var last = run.Drivers.Select(d => d.Position).ToArray();
        var junctionsCrossed = 0;
        var wasInTurn = new bool[cars];
        // Four minutes at 60 frames a second, 14400 frames.
        for (var frame = 0; frame < 60 * 240; frame++)
        {
            run.Host.RunFrames(1);
            foreach (var d in run.Drivers)
            {
                if (!d.OnRoad)
                    continue;
                // A car taken off and put down elsewhere jumps many metres in one frame. Capping
                // the step at 1 m keeps such jumps from passing for driving.
                travelled += MathF.Min(Vector2.Distance(last[d.Index], d.Position), 1f);
                last[d.Index] = d.Position;
                // Counts the frame a car enters a turn, not those it spends in it.
                if (d.Edge!.IsTurn && !wasInTurn[d.Index])
                    junctionsCrossed++;
                wasInTurn[d.Index] = d.Edge.IsTurn;
            }
            // The check compares all pairs, 1176 of them for 48 cars and the player, so it runs on
            // every third frame to keep the test quick.
            if (frame % 3 == 0)
                AssertNoOverlap(run, frame);
        }
        // They really drove: on average the length of several streets each, through many junctions.
        Assert.True(travelled / cars > 400f, $"only {travelled / cars:F0} m per car");
        Assert.True(junctionsCrossed > cars * 4, $"only {junctionsCrossed} junctions crossed");
    }

    [Theory]
    [InlineData(12, 21)]
    [InlineData(36, 22)]
    [InlineData(60, 23)]
    public void Cars_appear_out_of_the_cameras_view_and_clear_of_every_car_when_the_traffic_is_released(int cars, int seed)
    {
        // The traffic is switched off before the first frame, so the 3 s pass without it and the
        // cars are placed when it is activated below, against the camera as it then stands.
        using var run = new TrafficRun(cars, seed, yard => yard.Traffic.GameObject.SetActive(false));
        run.Host.RunSeconds(3);
        var camera = Camera.Main(run.Host.Engine)!;
        run.Yard.Traffic.GameObject.SetActive(true);

        var view = TrafficView.Of(camera);
        var placed = run.Drivers.Where(d => d.OnRoad).ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, d => Assert.False(view.Sees(new Vector3(d.Position.X, 0.7f, d.Position.Y), d.HalfLength), $"{d.Car.Name} appeared in view"));
        // The clearance is added to the overlap depth, so 1 m demands a depth of -0.98 or less:
        // boxes about a metre apart. This relies on the depth being negative for boxes that don't
        // touch.
        AssertNoOverlap(run, frame: 0, clearance: 1f);

        // Those that found no place at first, and any taken off later, also appear unseen.
        var wasOnRoad = run.Drivers.Select(d => d.OnRoad).ToArray();
        var last = run.Drivers.Select(d => d.Position).ToArray();
        for (var frame = 1; frame < 60 * 60; frame++)
        {
            view = TrafficView.Of(camera);
            run.Host.RunFrames(1);
            foreach (var d in run.Drivers.Where(d => d.OnRoad))
            {
                // More than 3 m in a frame would be over 180 m/s, so the car was moved rather than
                // driven. Its new place must be unseen, and so must the one it left.
                if (!wasOnRoad[d.Index] || Vector2.Distance(last[d.Index], d.Position) > 3f)
                {
                    Assert.False(view.Sees(new Vector3(d.Position.X, 0.7f, d.Position.Y), d.HalfLength), $"{d.Car.Name} appeared in view at frame {frame}");
                    if (wasOnRoad[d.Index])
                        Assert.False(view.Sees(new Vector3(last[d.Index].X, 0.7f, last[d.Index].Y), d.HalfLength), $"{d.Car.Name} vanished in view at frame {frame}");
                }
                wasOnRoad[d.Index] = true;
                last[d.Index] = d.Position;
            }
        }
        Assert.All(run.Drivers, d => Assert.True(d.OnRoad, $"{d.Car.Name} never found a place"));
    }

    /// <summary>
    /// The player's car joins the list as one more box, so it is held to the same limit as the
    /// traffic.
    /// </summary>
    private static void AssertNoOverlap(TrafficRun run, int frame, float clearance = 0f)
    {
        var boxes = run.Drivers.Where(d => d.OnRoad).Select(d => (d.Car.Name, Box: Footprint.Of(d.Car)))
            .Append((run.Yard.Player.Name, Box: Footprint.Of(run.Yard.Player))).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var depth = boxes[i].Box.Overlap(boxes[j].Box) + clearance;
                Assert.True(depth <= Touch, $"frame {frame}: {boxes[i].Name} and {boxes[j].Name} overlap by {depth:F2} m");
            }
        }
    }
}
