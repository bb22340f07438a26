/*
 * Turns a city level's JSON into a checked CityLevel, or into one line of error text. Read fetches
 * the text and hands it to Parse, which opens the document and lets ReadLevel walk its fields.
 * Helpers report a bad value by throwing LevelFormatException with the field's path, and Parse
 * alone turns that into the returned message. The route is read before the start, bay and
 * pick-ups, because its leg lengths set their limits.
 */
using System.Text.Json;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Shared;
using Curbside.Game.World;

namespace Curbside.Game.Modes.City;

/// <summary>
/// Reads and checks city level files (<c>assets/levels/city/cityNN.json</c>). A bad file never
/// throws: the result carries one line naming the file and the field, such as
/// "city03.json: route[2]: turns back the way it came".
/// </summary>
public static class CityLevelFile
{
    private const string Prefix = "city";

    /// <summary>The installed levels: as many as the folder's files number.</summary>
    public static int LevelCount { get; } = InstalledLevels.Count(Folder, Prefix);

    /// <summary>
    /// Lets level files hold comments and trailing commas, which the parser would otherwise reject
    /// with a JsonException.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Worked out on each call, so LevelCount's initializer can use it although it stands further
    /// down; a stored static value here would still be null at that moment.
    /// </summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels", "city");

    public static string FileName(int number) => InstalledLevels.FileName(Prefix, number);

    /// <summary>Reads a level from disk: the level, or the error line.</summary>
    public static (CityLevel? Level, string? Error) Read(string path, int number, CityGrid grid)
    {
        var name = Path.GetFileName(path);
        var (json, problem) = InstalledLevels.ReadText(path, LevelFile.MaxFileBytes);
        return json is null ? (null, $"{name}: {problem}") : Parse(json, name, number, grid);
    }

    /// <summary>Parses and checks a level document; <paramref name="fileName"/> only labels the errors.</summary>
    public static (CityLevel? Level, string? Error) Parse(string json, string fileName, int number, CityGrid grid)
    {
        try
        {
            using var document = JsonDocument.Parse(json, s_options);
            return (ReadLevel(new JsonFields(document.RootElement, ""), number, grid), null);
        }
        catch (JsonException e)
        {
            // The exception counts from zero, hence the + 1. The column counts UTF-8 bytes, so
            // accented letters earlier in the line push it to the right.
            return (null, $"{fileName}: not valid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}");
        }
        catch (LevelFormatException e)
        {
            return (null, e.Field.Length == 0 ? $"{fileName}: {e.Problem}" : $"{fileName}: {e.Field}: {e.Problem}");
        }
    }

    private static CityLevel ReadLevel(JsonFields root, int number, CityGrid grid)
    {
        var name = root.Text("name");
        if (string.IsNullOrWhiteSpace(name))
            throw root.Invalid("name", "must not be empty");
        var route = ReadRoute(root, grid);
        // One length per pair of neighbouring junctions, so a route of three has two legs.
        // ReadRoute insists on two junctions, which keeps legs[0] and legs[^1] valid.
        var legs = CityRoute.Legs(route);
        // With a first leg of 100 m the start may lie from 8 to 80 m along it.
        var start = root.Number("start", CityRoute.MinStartAlong, legs[0] - CityRoute.MinStartRunway);
        var bay = root.Number("bay", 0f, legs[^1]);
        // The last leg may span several blocks, so the test takes the remainder: a bay 30 m past
        // the leg's second junction is judged as 30 m.
        if (!CityRoute.BayFitsBlock(bay))
            throw root.Invalid("bay", $"the car park must lie within one block: {Format(CityRoute.MinBayInBlock)} to "
                                      + $"{Format(CityRoute.MaxBayInBlock)} m past a junction, not {Format(bay % CityGrid.BlockPitch)}");
        // The pick-ups are spread into a list here, not left as a lazy query, because their JSON
        // elements can't be read once Parse disposes the document.
        var level = new CityLevel
        {
            Number = number,
            Name = name,
            Hint = root.Text("hint", ""),
            Time = root.Text("time", "day") switch
            {
                "day" => TimeOfDay.Day,
                "dusk" => TimeOfDay.Dusk,
                "dark" => TimeOfDay.Dark,
                var other => throw root.Invalid("time", $"unknown time '{other}' (day, dusk or dark)"),
            },
            TrafficDensity = root.Number("traffic", 0f, 40f),
            CruiseSpeed = root.Number("speed", 3f, 14f, 9f),
            Route = route,
            StartAlong = start,
            BayAlong = bay,
            Pickups = [.. root.Array("pickups", required: false).Select(p => ReadPickup(new JsonFields(p.Item, p.Path), legs))],
        };
        root.RejectUnknown();
        // Junctions inside the grid don't settle this: a route along an edge street can have its
        // car park on the outer side. It needs the built level, since the block follows from route
        // and bay together.
        if (!CityRoute.LotBlockInside(level, grid))
            throw root.Invalid("bay", "the car park's block lies outside the city");
        return level;
    }

    /// <summary>Junctions as [column, row] pairs, each one straight along a street from the one before.</summary>
    private static List<JunctionId> ReadRoute(JsonFields root, CityGrid grid)
    {
        var items = root.Array("route", required: true);
        if (items.Count < 2)
            throw root.Invalid("route", "needs at least two junctions");
        var route = new List<JunctionId>();
        foreach (var (item, path) in items)
        {
            var j = ReadJunction(item, path);
            if (!grid.Contains(j))
                throw new LevelFormatException(path, $"[{j.Column}, {j.Row}] is outside the {grid.Columns} × {grid.Rows} city");
            if (route.Count > 0)
            {
                var from = route[^1];
                // Must precede the turn-back test, because two equal junctions have no direction
                // between them.
                if (from == j)
                    throw new LevelFormatException(path, "repeats the junction before it");
                // From [1, 1], [1, 3] is accepted as two blocks of one street, while [2, 3]
                // changes both numbers and is refused.
                if (from.Column != j.Column && from.Row != j.Row)
                    throw new LevelFormatException(path, "is not along a street from the junction before it");
                // Needs two earlier junctions. [0, 0], [0, 2], [0, 1] gives opposite directions, a
                // dot product of -1, and is refused; a corner gives 0 and passes.
                if (route.Count > 1 && CityRoute.TurnsBack(route[^2], from, j))
                    throw new LevelFormatException(path, "turns back the way it came");
            }
            route.Add(j);
        }
        return route;
    }

    private static JunctionId ReadJunction(JsonElement item, string path)
    {
        // The order matters: asking a non-array for its length, or a non-number for an integer,
        // throws InvalidOperationException, which Parse does not catch. A value such as 1.5 fails
        // TryGetInt32.
        if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 2
            || item.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out _)))
            throw new LevelFormatException(path, "expected [column, row] as two whole numbers");
        return new JunctionId(item[0].GetInt32(), item[1].GetInt32());
    }

    private static CityPickup ReadPickup(JsonFields f, IReadOnlyList<float> legs)
    {
        // Zero-based, and limited to the legs there are, so it can index legs for the next field's
        // upper limit. On a 100 m leg, along may run from 8 to 92.
        var leg = f.Integer("leg", 0, legs.Count - 1, 0);
        var along = f.Number("along", CityRoute.PickupMargin, legs[leg] - CityRoute.PickupMargin);
        var kind = f.Text("kind", "nextcp") switch
        {
            "nextcp" => PickupKind.Pass,
            "nextcp2" => PickupKind.Pass2,
            "once" => PickupKind.Once,
            var other => throw f.Invalid("kind", $"unknown pick-up '{other}' (nextcp, nextcp2 or once)"),
        };
        f.RejectUnknown();
        return new CityPickup(leg, along, kind);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine; 12.34 becomes
    /// "12.3" and 12 stays "12".
    /// </summary>
    private static string Format(float f) => f.ToString("0.#", CultureInfo.InvariantCulture);
}
