namespace Curbside.Game.Modes.City;

/// <summary>
/// How much road ahead of a car is free to drive into: the gap to the next car in its lane, or to
/// the stop line of a red light. The traffic answers it; with nothing to answer, the road is clear.
/// </summary>
public interface IClearAhead
{
    /// <summary>Metres of its lane the car can still drive before it must have stopped; infinity when nothing is in the way.</summary>
    float MetresClear(VehicleController car);
}
