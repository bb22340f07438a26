namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>Whether two levels are the same level, field by field and item by item (the number aside).</summary>
public static class SameLevel
{
    public static bool Equal(ParkingLevel a, ParkingLevel b) =>
        Bare(a) == Bare(b)
        && a.Props.SequenceEqual(b.Props)
        && a.Lifts.SequenceEqual(b.Lifts)
        && a.Triggers.SequenceEqual(b.Triggers)
        && a.Arrows.SequenceEqual(b.Arrows)
        && a.Route.SequenceEqual(b.Route);

    // The lists compare by reference in the record's own equality, so they are taken out of it.
    private static ParkingLevel Bare(ParkingLevel level) => level with { Number = 0, Props = [], Lifts = [], Triggers = [], Arrows = [], Route = [] };
}
