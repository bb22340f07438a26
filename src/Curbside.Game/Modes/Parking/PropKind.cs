namespace Curbside.Game.Modes.Parking;

/// <summary>What a level prop is; the builder dresses each kind its own way.</summary>
public enum PropKind
{
    Cone,
    Barrier,
    Wall,
    Pillar,
    Bollard,
    Car,
    Kerb,
    Container,
    Building,
    Fence,
    Lamp,
    Tree,
    Ramp,
    Bay,
    Line,
    Gate,
    Garage,
}
