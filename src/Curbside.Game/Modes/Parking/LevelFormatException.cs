namespace Curbside.Game.Modes.Parking;

/// <summary>A level file broke a rule; <see cref="Field"/> says where, the message says what.</summary>
public sealed class LevelFormatException(string field, string problem) : Exception(problem)
{
    /// <summary>Path of the offending field, e.g. "props[3].kind"; empty for the whole document.</summary>
    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
