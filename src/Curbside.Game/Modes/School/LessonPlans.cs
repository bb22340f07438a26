namespace Curbside.Game.Modes.School;

/// <summary>
/// The five lessons in the order the school plays them. The manager's cutscene objects hold every
/// lesson's parts in this same order: 0 and 1 for lesson 1, then one each.
/// </summary>
public static class LessonPlans
{
    public static IReadOnlyList<LessonPlan> All { get; } =
    [
        new(RuleJudges.Indicator,
        [
            new(27,
            [
                "Lesson 1: the turn indicator.",
                "Other drivers cannot read your mind. The indicator tells them where you are going.",
                "Ahead, the road turns left at the junction.",
                "Before the junction, switch on the LEFT indicator: press Q.",
                "Left on counts as the rule followed. Off, right or hazard lights count as broken.",
            ]),
            new(9, ["Your turn: indicate left, take the turn, then park in the bay at the end of the road."]),
        ]),
        new(RuleJudges.TrafficLight,
        [
            new(12.3,
            [
                "Lesson 2: the traffic light.",
                "Red means stop: wait behind the white line.",
                "Go when it turns green. At green you earn 100 coins; through red you pay 100.",
            ]),
        ], ReleasesCrossTraffic: true),
        new(RuleJudges.DoubleLine,
        [
            new(12.83,
            [
                "Lesson 3: the double line.",
                "Two solid lines down the middle: never cross them, not even to cut a corner.",
                "Keep to your lane all the way and park at the end of the road.",
            ]),
        ]),
        new(RuleJudges.UTurn,
        [
            new(15.5,
            [
                "Lesson 4: the U-turn.",
                "Drive up to the wide turning circle at the end of the road.",
                "Turn right round, slowly, and come back on the other side.",
                "Then park in the bay beside where you started.",
            ]),
        ]),
        new(RuleJudges.Speed,
        [
            new(10,
            [
                "Lesson 5: the speed limit.",
                "The round signs mark a 40 km/h zone: keep the gauge at 40 or below.",
                "Pass the checkpoint at 40 or less, then park at the end.",
            ]),
        ]),
    ];

    /// <summary>The lesson at a level index; none for an index outside the five.</summary>
    public static LessonPlan? At(int level) => level >= 0 && level < All.Count ? All[level] : null;

    /// <summary>Where a lesson's first part stands among the manager's cutscene objects.</summary>
    public static int FirstCutsceneOf(int level) => All.Take(level).Sum(p => p.Cutscene.Count);

    /// <summary>Every lesson's parts in the manager's order, with the lesson each belongs to.</summary>
    public static IEnumerable<(int Lesson, int Part, CutscenePart Cutscene)> Parts() =>
        All.SelectMany((plan, lesson) => plan.Cutscene.Select((part, i) => (lesson, i, part)));
}
