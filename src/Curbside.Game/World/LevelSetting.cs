namespace Curbside.Game.World;

/// <summary>Where the level is: it picks the ground, the surround and the backdrop.</summary>
public enum LevelSetting
{
    /// <summary>An open car park on grass with trees and buildings around.</summary>
    CarPark,

    /// <summary>An industrial yard of containers, fences and sheds.</summary>
    Yard,

    /// <summary>The open top deck of a multi-storey car park: concrete, pillars, ramps, parapets.</summary>
    Deck,

    /// <summary>A row of lock-up garages with a concrete forecourt.</summary>
    Garage,
}
