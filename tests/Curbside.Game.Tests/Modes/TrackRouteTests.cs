using System.Numerics;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Modes;

/// <summary>Which point of a way a car has passed, as it drives and as it strays near points far on.</summary>
public class TrackRouteTests
{
    // A square course that ends 4 m beside its start, as a drift course loops back to its finish.
    private static readonly Vector3[] s_loop = [P(0, 0), P(0, 60), P(60, 60), P(60, 0), P(4, 0)];

    // A straight with a point every metre.
    private static readonly Vector3[] s_dense = [.. Enumerable.Range(0, 40).Select(i => P(0, i))];

    // A way whose next point is 50 m on.
    private static readonly Vector3[] s_sparse = [P(0, 0), P(0, 50), P(50, 50)];

    public static TheoryData<string, int, float, float, int> Cases => new()
    {
        // At the start of a loop the finish beside it is not passed.
        { "loop", 0, 1, 0, 0 },
        { "loop", 0, 3, 1, 0 },
        // Near its end the finish is.
        { "loop", 3, 5, 0, 4 },
        // Points every metre: the nearest within reach, not the farthest.
        { "dense", 0, 0.2f, 5, 5 },
        // A point 50 m on still counts once the car comes near it, even beside it.
        { "sparse", 0, 4, 48, 1 },
        // Never back.
        { "dense", 20, 0, 2, 20 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePointPassed(string way, int passed, float x, float z, int expected)
    {
        var route = new TrackRoute(way switch { "loop" => s_loop, "dense" => s_dense, _ => s_sparse });
        Assert.Equal(expected, route.Advance(passed, P(x, z)));
    }

    [Fact]
    public void ADriftCar_OnTheFinishBesideTheStart_HasPassedNoGate()
    {
        using var run = FlowRun.Driving("drift");
        var back = run.Manager.GetComponent<BackOnTrack>()!;
        var route = back.Route;
        var car = PlayerVehicles.Of(run.Host.Engine).Active!;
        FlowRun.Place(run.Host, car.Transform, route[route.Count - 1], 0f);
        Assert.True(back.Passed < route.Count - 2, $"passed {back.Passed} of {route.Count} at the start");
    }

    private static Vector3 P(float x, float z) => new(x, 0, z);
}
