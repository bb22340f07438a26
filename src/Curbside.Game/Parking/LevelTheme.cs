namespace Curbside.Game.Parking;

/// <summary>How a level looks: when it is played and where.</summary>
public readonly record struct LevelTheme(TimeOfDay Time, LevelSetting Setting);
