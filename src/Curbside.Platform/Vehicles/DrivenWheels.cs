/*
 * Picks the driven axle or both; Front is the zero default.
 */
namespace Curbside.Platform.Vehicles;

public enum DrivenWheels
{
    Front,
    Rear,
    All,
}
