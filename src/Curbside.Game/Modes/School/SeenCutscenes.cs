namespace Curbside.Game.Modes.School;

/// <summary>
/// The lessons whose cutscene this run has shown: a restart (or a second start) of one goes
/// straight to the drive. A new start of the game shows each again, as a reminder of the rule.
/// </summary>
public sealed class SeenCutscenes
{
    private readonly HashSet<int> _seen = [];

    /// <summary>True the first time a lesson asks, and from then on false.</summary>
    public static bool FirstViewing(Engine engine, int lesson) => engine.RunValue<SeenCutscenes>()._seen.Add(lesson);
}
