namespace Curbside.Game.World;

/// <summary>What lies on the ground of a level: it restyles the shared surfaces (see <c>GroundDressing</c>).</summary>
public enum GroundCover
{
    Dry,

    /// <summary>Rain: darker roads that shine.</summary>
    Wet,

    /// <summary>Snow on the grass, roofs and trees, drifts over the paving.</summary>
    Snow,

    /// <summary>Parched grass under blowing dust.</summary>
    Dust,

    /// <summary>Orange trees and fallen leaves on the grass.</summary>
    Autumn,

    /// <summary>Sand and weed under the sea.</summary>
    Seabed,
}
