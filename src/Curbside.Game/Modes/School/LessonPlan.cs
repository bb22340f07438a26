namespace Curbside.Game.Modes.School;

/// <summary>
/// What a lesson is beside its layout file: the judge of its rule (whose tag its triggers carry),
/// its cutscene's parts in order (one or two: the manager's "offcutscene" ends the first,
/// "oncamcan" the second), and whether the crossing traffic joins as control returns.
/// </summary>
public sealed record LessonPlan(RuleJudge Judge, IReadOnlyList<CutscenePart> Cutscene, bool ReleasesCrossTraffic = false)
{
    /// <summary>As many parts as the manager has calls to end them.</summary>
    public const int MaxParts = 2;

    public string Rule => Judge.Tag;
}
