namespace Curbside.Game.World;

/// <summary>When the level is played: the light, sky and fog follow it.</summary>
public enum TimeOfDay
{
    Day,
    Dusk,
    Dark,
}
