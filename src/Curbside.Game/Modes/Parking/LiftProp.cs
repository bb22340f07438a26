namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A prop that blocks the lane until a trigger starts its lift. It spans <see cref="Length"/>
/// metres across the lane (along its local X at its yaw). The slot says which animation field it
/// fills: 0 and 1 are started by the "Lifter" trigger, 2 by the "lift" trigger.
/// </summary>
public sealed record LiftProp(int Slot, LiftKind Kind, float X, float Z, float Yaw, float Length, float Seconds);
