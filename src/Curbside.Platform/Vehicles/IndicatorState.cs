/*
 * States of a car's turn signals; Off is the zero default.
 */
namespace Curbside.Platform.Vehicles;

public enum IndicatorState
{
    Off,
    Left,
    Right,

    /// <summary>Hazard lights.</summary>
    Both,
}
