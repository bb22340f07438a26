namespace Curbside.Game.World;

/// <summary>How a level looks: when it is played, where, and what lies on the ground (a weather's snow or rain).</summary>
public readonly record struct LevelTheme(TimeOfDay Time, LevelSetting Setting, GroundCover Ground = GroundCover.Dry);
