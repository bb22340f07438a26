namespace Curbside.Game.Gameplay;

/// <summary>
/// A component on a vehicle that completes or fails a level of one mode. Every vehicle template
/// carries one per mode; at level start the mode's manager removes the others, so only its own
/// rule reacts to contacts.
/// </summary>
public interface IModeRule
{
    GameMode Mode { get; }
}
