namespace Curbside.Game.Modes.City;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A route pick-up (see <see cref="RoutePickup"/>).</summary>
public sealed class nextcp : RoutePickup
{
}
