/*
 * Drives traffic cars through the yard scene without a display and checks how they stop, keep
 * their distance and give way. Each test builds its own TrafficRun, puts cars on lanes of the
 * graph with Place, and then advances the host by frames or seconds. Where the signals matter,
 * StartOf first moves their clock to a known change. Results are read from the drivers' edge,
 * speed and distance to the line, and from Footprint boxes where contact between cars matters.
 */
using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Game.Scenes;
using Curbside.Game.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Traffic;

public class TrafficBehaviourTests
{
    /// <summary>
    /// The three junctions lie in one row, so cars from the west and from the east face each other
    /// and both obey the AlongX signal of the middle one.
    /// </summary>
    private static readonly JunctionId s_west = new(0, 1);
    private static readonly JunctionId s_junction = new(1, 1);
    private static readonly JunctionId s_east = new(2, 1);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stops_at_the_line_while_red_and_drives_on_at_green(int seed)
    {
        using var run = new TrafficRun(cars: 1, seed);
        var lights = run.Yard.Lights;
        var street = run.Traffic.Graph.Street(s_west, s_junction);
        var car = run.Drivers[0];
        run.Traffic.Place(car, street, 10f, street.Next.Single(t => t.Turn == TurnKind.Straight));
        lights.StartOf(s_junction, StreetAxis.AlongX, SignalState.Red);

        // Red lasts through both all-red gaps and the other axis's green and amber.
        var cycle = lights.Cycle;
        // Stopping one second short of the whole red keeps the checks below inside it; the wait
        // for green that follows then has about a second to bridge.
        run.Host.RunSeconds((2 * cycle.AllRed) + cycle.Green + cycle.Amber - 1);
        Assert.Same(street, car.Edge);
        Assert.InRange(car.ToStopLine, 0f, 3f);
        Assert.InRange(car.Speed, -0.05f, 0.05f);

        run.Host.RunUntil(() => lights.StateAt(s_junction, StreetAxis.AlongX) == SignalState.Green, 3);
        run.Host.RunSeconds(6);
        // Any other edge will do: after six seconds the car may be on the turn or already on the
        // street beyond.
        Assert.NotSame(street, car.Edge);
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 5f)]
    [InlineData(4, 40f)]
    public void Keeps_its_gap_behind_the_players_stopped_car_and_never_pushes_it(int seed, float startAlong)
    {
        using var run = new TrafficRun(cars: 1, seed);
        var (from, to, _) = TrafficYardScene.PlayerSpot;
        var street = run.Traffic.Graph.Street(from, to);
        var car = run.Drivers[0];
        // Taken before the clock runs, so it serves both as the near end of the gap and as the
        // mark the player's car must not have left.
        var player = Footprint.Of(run.Yard.Player);
        run.Traffic.Place(car, street, startAlong);

        run.Host.RunSeconds(20);

        var mine = Footprint.Of(car.Car);
        // Centre distance less both half lengths is the bumper gap only because the cars stand in
        // line on one street: centres 7 m apart with half lengths of 2 m leave 3 m, which is
        // within the range.
        var gap = Vector2.Distance(player.Centre, mine.Centre) - player.HalfLength - mine.HalfLength;
        Assert.InRange(gap, 1.5f, 4.5f);
        Assert.InRange(car.Speed, -0.05f, 0.05f);
        Assert.True(Vector2.Distance(player.Centre, Footprint.Of(run.Yard.Player).Centre) < 0.02f, "the player's car was pushed");
    }

    [Theory]
    [InlineData(25f)]   // room to brake gently
    [InlineData(10f)]   // a hard stop
    [InlineData(5.5f)]  // too close to stop: the cars touch and the player's is shoved, never driven through
    public void Brakes_for_the_player_cutting_in_ahead_and_never_drives_through_the_players_car(float ahead)
    {
        using var run = new TrafficRun(cars: 1);
        var street = run.Traffic.Graph.Street(s_west, s_junction);
        var car = run.Drivers[0];
        run.Traffic.Place(car, street, 2f, street.Next.Single(t => t.Turn == TurnKind.Straight));
        // The car has to be moving at speed before the player appears, or the distances in the
        // data would not make for a gentle, a hard and an impossible stop.
        run.Host.RunUntil(() => car.Speed > 8f, 10);

        var player = run.Yard.Player;
        var at = street.Path.PointAt(car.Along + ahead);
        player.Transform.Position = new Vector3(at.X, 0, at.Y);
        // A yaw of 90 degrees faces along X, the way this street runs, so the traffic car meets
        // the player's car from behind.
        player.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Checked after every frame, since a car that passed through the other could be clear of
        // it again by the end.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            run.Host.RunFrames(1);
            var mine = Footprint.Of(car.Car);
            var theirs = Footprint.Of(player);
            Assert.True(mine.Overlap(theirs) < 0.1f, $"frame {frame}: the cars overlap by {mine.Overlap(theirs):F2} m");
            // Overlap alone would miss a car that has come out on the far side, so the order of
            // the two centres along the street is checked too.
            Assert.True(street.Path.Project(mine.Centre) < street.Path.Project(theirs.Centre), $"frame {frame}: the traffic car got past the player's");
        }
        // Stopped behind it, or following it at its pace if it was shoved on its way.
        var playerSpeed = player.GetComponent<VehicleController>()!.ForwardSpeed;
        Assert.True(car.Speed <= playerSpeed + 0.3f, $"still closing in at {car.Speed:F1} m/s on the player's {playerSpeed:F1} m/s");
    }

    [Theory]
    // A car waiting at the line from the west, on green, as one from the east comes within some metres of its own line.
    [InlineData(TurnKind.Left, TurnKind.Straight, 25f, true)]     // a left turn gives way to oncoming traffic
    [InlineData(TurnKind.Left, TurnKind.Right, 25f, true)]        // ... that turns into the same street
    [InlineData(TurnKind.Left, TurnKind.Straight, 60f, false)]    // ... but goes while it is still far off
    [InlineData(TurnKind.Right, TurnKind.Straight, 25f, false)]   // a right turn keeps clear of it
    [InlineData(TurnKind.Straight, TurnKind.Straight, 25f, false)]
    public void Gives_way_at_a_junction_to_oncoming_cars_whose_way_it_would_cross(TurnKind mine, TurnKind theirs, float theirDistance, bool givesWay)
    {
        using var run = new TrafficRun(cars: 2);
        var graph = run.Traffic.Graph;
        var myStreet = graph.Street(s_west, s_junction);
        var theirStreet = graph.Street(s_east, s_junction);
        var me = run.Drivers[0];
        var them = run.Drivers[1];
        var theirTurn = theirStreet.Next.Single(t => t.Turn == theirs);
        run.Traffic.Place(them, theirStreet, 0f, theirTurn);
        // Kept on another street while the oncoming car approaches, so that it cannot enter the
        // junction early; it is moved to 4 m before its line once the other car is at the chosen
        // distance.
        run.Traffic.Place(me, graph.Street(new JunctionId(0, 0), s_west), 5f);
        run.Yard.Lights.StartOf(s_junction, StreetAxis.AlongX, SignalState.Green);
        run.Host.RunUntil(() => them.ToStopLine <= theirDistance, 10);
        run.Traffic.Place(me, myStreet, myStreet.Length - 4f, myStreet.Next.Single(t => t.Turn == mine));

        double? iEnter = null, theyEnter = null, theyLeave = null;
        var clock = 0.0;
        // The && binds first: the loop waits up to 12 s for the oncoming car to leave, but goes on
        // past that for as long as this car has not entered. The 30 s assertion inside is what
        // ends a deadlock.
        while (clock < 12 && theyLeave is null || iEnter is null)
        {
            run.Host.RunFrames(1);
            clock += run.Host.FrameDelta;
            if (me.Edge!.IsTurn)
                iEnter ??= clock;
            if (them.Edge!.IsTurn)
                theyEnter ??= clock;
            // The edge after the turn is the exit street, so reaching it means the oncoming car
            // has left the junction. Like the other times, ??= keeps the first frame only.
            if (them.Edge == theirTurn.Next[0])
                theyLeave ??= clock;
            Assert.True(clock < 30, "neither got through");
        }

        // A comparison with null is false, so giving way fails if the oncoming car never left. In
        // the other case a car that never entered counts as infinitely late, and entering before
        // it passes.
        if (givesWay)
            Assert.True(iEnter > theyLeave, $"entered at {iEnter:F1} s, the oncoming car left the junction at {theyLeave:F1} s");
        else
            Assert.True(iEnter < (theyEnter ?? double.MaxValue), $"entered at {iEnter:F1} s, the oncoming car entered at {theyEnter:F1} s");
    }
}
