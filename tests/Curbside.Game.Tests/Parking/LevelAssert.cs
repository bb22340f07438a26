/*
 * Compares the two records with their lists emptied first, then each list item by item, so a list
 * added to ParkingLevel needs a line in both methods.
 */
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Parking;

/// <summary>Levels compared field by field: a record's lists compare by reference, not by what they hold.</summary>
public static class LevelAssert
{
    public static void Same(ParkingLevel expected, ParkingLevel actual)
    {
        Assert.Equal(Bare(expected), Bare(actual));
        Assert.Equal(expected.Props, actual.Props);
        Assert.Equal(expected.Lifts, actual.Lifts);
        Assert.Equal(expected.Triggers, actual.Triggers);
        Assert.Equal(expected.Arrows, actual.Arrows);
        Assert.Equal(expected.Route, actual.Route);
    }

    /// <summary>
    /// Array.Empty returns one shared instance per element type, so the emptied lists are equal by
    /// reference on both sides.
    /// </summary>
    private static ParkingLevel Bare(ParkingLevel level) => level with
    {
        Props = Array.Empty<LevelProp>(),
        Lifts = Array.Empty<LiftProp>(),
        Triggers = Array.Empty<LiftTrigger>(),
        Arrows = Array.Empty<LevelPose>(),
        Route = Array.Empty<RoutePoint>(),
    };
}
