namespace Curbside.Game.Modes.Shared;

/// <summary>A manager's scene reference that a scene may leave empty without a word.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneOptionalAttribute : Attribute;
