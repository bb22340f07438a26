using Curbside.Game.Modes.City;

namespace Curbside.Game.Traffic;

/// <summary>
/// One piece of the lane network a car drives along: a street lane from one junction's edge to the
/// next junction's stop line, or a turn through a junction from a stop line onto the next street.
/// </summary>
public sealed class LaneEdge
{
    internal LaneEdge(int index, LanePath path, JunctionId from, JunctionId to, TurnKind turn, bool isTurn, StreetAxis axis)
    {
        Index = index;
        Path = path;
        From = from;
        To = to;
        Turn = turn;
        IsTurn = isTurn;
        Axis = axis;
    }

    /// <summary>Position in <see cref="LaneGraph.Edges"/>, for per-edge tables.</summary>
    public int Index { get; }

    public LanePath Path { get; }

    /// <summary>A street's start junction; for a turn, the junction it crosses.</summary>
    public JunctionId From { get; }

    /// <summary>The junction a street leads to (its stop line is the street's end); for a turn, the junction it crosses.</summary>
    public JunctionId To { get; }

    /// <summary>Straight for every street; for a turn, which way it goes.</summary>
    public TurnKind Turn { get; }

    public bool IsTurn { get; }

    /// <summary>The axis of travel of a street; for a turn, the axis of the street it comes from, whose light it obeys.</summary>
    public StreetAxis Axis { get; }

    /// <summary>Where a car may go on from this edge's end: a street's turns, or a turn's one street.</summary>
    public IReadOnlyList<LaneEdge> Next { get; internal set; } = [];

    /// <summary>For a turn: the turns of the same junction from other streets whose paths cross or merge with it.</summary>
    public IReadOnlyList<LaneEdge> Conflicts { get; internal set; } = [];

    /// <summary>For a street: the street entering the same junction from straight ahead, if there is one.</summary>
    public LaneEdge? Oncoming { get; internal set; }

    public float Length => Path.Length;

    public override string ToString() => IsTurn ? $"{Turn} at {To}" : $"{From}→{To}";
}
