namespace Curbside.Game.Traffic;

/// <summary>The two directions the city's streets run in; a junction's lights give way to one axis at a time.</summary>
public enum StreetAxis
{
    /// <summary>Streets running along X (between junctions of one row).</summary>
    AlongX,

    /// <summary>Streets running along Z (between junctions of one column).</summary>
    AlongZ,
}
