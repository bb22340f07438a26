namespace Curbside.Game.Modes.City;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A route pick-up, the twin of <see cref="nextcp"/> (see <see cref="RoutePickup"/>).</summary>
public sealed class nextcp2 : RoutePickup
{
}
