namespace Curbside.Game.Modes.School;

/// <summary>How a lesson's rule judges a pass of one of its triggers; only triggers tagged <see cref="Tag"/> are its business.</summary>
public sealed record RuleJudge(string Tag, Action<RuleContact> Judge);
