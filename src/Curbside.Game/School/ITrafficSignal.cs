namespace Curbside.Game.School;

/// <summary>
/// A traffic light as the school reads it. The city's lights implement it, so a school level can
/// stand at any of them; a light changing over (amber) is neither red nor green.
/// </summary>
public interface ITrafficSignal
{
    bool IsRed { get; }

    bool IsGreen { get; }
}
