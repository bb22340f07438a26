namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// What is wrong with a level being edited, in the reader's words: every level-wide problem the
/// reader checks, and, once those are gone, whatever the reader says of the level written as a file.
/// </summary>
public static class LevelProblems
{
    public static IReadOnlyList<string> Of(ParkingLevel level)
    {
        var problems = LevelRules.Problems(level, routeOptional: true).Select(p => p.Field.Length == 0 ? p.Problem : $"{p.Field}: {p.Problem}").ToList();
        if (problems.Count == 0 && LevelFile.Parse(LevelWriter.ToJson(level), "", level.Number, routeOptional: true).Error is { } error)
            problems.Add(error.TrimStart(':', ' '));
        return problems;
    }
}
