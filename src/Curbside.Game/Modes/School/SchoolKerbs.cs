using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.School;

/// <summary>
/// The training ground's edges, as the parking levels have them: a red and white kerb along every side of the asphalt
/// that meets grass (open where another road joins), and a low solid concrete rail, banded like the kerbs, round the ground beyond the grass.
/// </summary>
internal static class SchoolKerbs
{
    private const float KerbWidth = 0.3f;
    private const float KerbHeight = 0.12f;
    private const float RailHeight = 0.7f;

    /// <summary>Shorter stretches of kerb between two joining roads are left out.</summary>
    private const float ShortestKerb = 0.5f;

    /// <param name="ground">Round the lesson's root.</param>
    public static void Build(SceneObject root, IReadOnlyList<SchoolRoad> roads, LevelArea ground, MaterialCatalogue m)
    {
        foreach (var road in roads)
        {
            var others = roads.Where(r => !ReferenceEquals(r, road)).ToList();
            foreach (var side in new[] { -1f, 1f })
            {
                var x = road.X + (side * road.Width / 2);
                foreach (var (from, to) in Open(road.Z - (road.Length / 2), road.Z + (road.Length / 2), others, r => Covers(r.X, r.Width, x), r => (r.Z, r.Length)))
                    Box(root, "Road kerb", m.Kerb, new Vector3(x, KerbHeight / 2, (from + to) / 2), new Vector3(KerbWidth, KerbHeight, to - from));
                var z = road.Z + (side * road.Length / 2);
                foreach (var (from, to) in Open(road.X - (road.Width / 2), road.X + (road.Width / 2), others, r => Covers(r.Z, r.Length, z), r => (r.X, r.Width)))
                    Box(root, "Road kerb", m.Kerb, new Vector3((from + to) / 2, KerbHeight / 2, z), new Vector3(to - from, KerbHeight, KerbWidth));
            }
        }
        foreach (var (at, size) in GroundBuilder.Edges(ground, KerbWidth, RailHeight, inset: 0f))
        {
            var rail = Place(root, "Ground rail", at.X, at.Z, 0f);
            Box(rail, "Rail", m.Block, new Vector3(0, RailHeight / 2, 0), size);
            Box(rail, "Rail band", m.Kerb, new Vector3(0, RailHeight - 0.08f, 0), new Vector3(size.X + 0.02f, 0.16f, size.Z + 0.02f));
            BoxCollider(rail, size.X, RailHeight, size.Z);
        }
    }

    /// <summary>Whether a road of centre <paramref name="centre"/> and extent <paramref name="extent"/> across the line covers the line at <paramref name="line"/>.</summary>
    private static bool Covers(float centre, float extent, float line) => MathF.Abs(line - centre) <= (extent / 2) + 0.01f;

    /// <summary>The stretches of [from, to] no crossing road covers, each long enough for a kerb.</summary>
    private static IEnumerable<(float From, float To)> Open(float from, float to, IReadOnlyList<SchoolRoad> roads,
        Func<SchoolRoad, bool> crosses, Func<SchoolRoad, (float Centre, float Extent)> span)
    {
        var covered = roads.Where(crosses).Select(span).Select(s => (From: s.Centre - (s.Extent / 2), To: s.Centre + (s.Extent / 2)))
            .Where(s => s.To > from && s.From < to).OrderBy(s => s.From);
        var at = from;
        foreach (var (coverFrom, coverTo) in covered)
        {
            if (coverFrom - at >= ShortestKerb)
                yield return (at, coverFrom);
            at = MathF.Max(at, coverTo);
        }
        if (to - at >= ShortestKerb)
            yield return (at, to);
    }
}
