namespace Curbside.Game.Modes.School;

/// <summary>One part of a lesson's cutscene: how long it plays, and the captions its shots type in turn, sharing that time out.</summary>
public sealed record CutscenePart(double Seconds, IReadOnlyList<string> Captions);
