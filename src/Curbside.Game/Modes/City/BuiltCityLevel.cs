namespace Curbside.Game.Modes.City;

/// <summary>What the manager needs of one built city level: its root, its start pose and its traffic root.</summary>
public sealed record BuiltCityLevel(SceneObject Root, SceneObject StartPoint, SceneObject Traffic, CityRoute Route);
