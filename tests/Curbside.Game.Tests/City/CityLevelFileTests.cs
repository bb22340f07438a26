/*
 * Checks how city level files are read, from a single text to the installed set.
 * CityLevelFile.Parse returns either a level or one line of error, and the tests for it start from
 * a valid text and spoil one piece at a time. CityLevels.LoadAll reads the whole set, logs such
 * errors and puts a fallback level in place of each file that fails. The installed files are then
 * compared with each other in length, traffic and car park.
 */
using Curbside.Game.Modes.City;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.City;

public class CityLevelFileTests
{
    /// <summary>
    /// Three junctions make two legs, numbered 0 and 1, which is why the bad leg in the cases below
    /// is out of range 0 to 1. The cases replace pieces of this text literally, so its spacing
    /// matters to them.
    /// </summary>
    private const string Good = """
        { "name": "Test", "traffic": 5, "route": [[1, 0], [1, 1], [2, 1]], "start": 20, "bay": 40,
          "pickups": [ { "leg": 0, "along": 40 } ] }
        """;

    [Fact]
    public void AGoodFile_GivesItsRoute_StartAndBay()
    {
        var (level, error) = CityLevelFile.Parse(Good, "city09.json", 9, CityGrid.Standard);

        Assert.Null(error);
        Assert.Equal([new JunctionId(1, 0), new JunctionId(1, 1), new JunctionId(2, 1)], level!.Route);
        Assert.Equal((20f, 40f, 5f), (level.StartAlong, level.BayAlong, level.TrafficDensity));
        Assert.Equal(new CityPickup(0, 40), Assert.Single(level.Pickups));
    }

    /// <summary>
    /// Each case gives the text to find, its replacement and the start of the error. The closing
    /// brackets in "[2, 1]]" tie the change to the last junction. The misspelt traffic field is
    /// reported as missing and not as unknown, since a file gets one error.
    /// </summary>
    [Theory]
    [InlineData("\"route\": [[1, 0], [1, 1], [2, 1]]", "\"route\": [[1, 0]]", "city09.json: route: needs at least two junctions")]
    [InlineData("[2, 1]]", "[2, 2]]", "city09.json: route[2]: is not along a street from the junction before it")]
    [InlineData("[2, 1]]", "[1, 0]]", "city09.json: route[2]: turns back the way it came")]
    [InlineData("[2, 1]]", "[7, 1]]", "city09.json: route[2]: [7, 1] is outside the 5 × 5 city")]
    [InlineData("[2, 1]]", "[2, \"one\"]]", "city09.json: route[2]: expected [column, row] as two whole numbers")]
    [InlineData("\"bay\": 40", "\"bay\": 10", "city09.json: bay: the car park must lie within one block")]
    [InlineData("\"start\": 20", "\"start\": 70", "city09.json: start: 70 is out of range 8 to 60")]
    [InlineData("\"leg\": 0", "\"leg\": 4", "city09.json: pickups[0].leg: 4 is out of range 0 to 1")]
    [InlineData("\"along\": 40 }", "\"along\": 40, \"kind\": \"coin\" }", "city09.json: pickups[0].kind: unknown pick-up 'coin'")]
    [InlineData("\"traffic\": 5", "\"trafic\": 5", "city09.json: traffic: missing")]
    [InlineData("\"name\": \"Test\",", "\"name\": \"Test\", \"colour\": 3,", "city09.json: colour: unknown field")]
    [InlineData("\"bay\": 40", "\"bay\": 40 40", "city09.json: not valid JSON at line 1")]
    public void ABadFile_IsOneLineNamingTheFileAndTheField(string replace, string with, string expected)
    {
        // If the text to find does not occur, Replace returns the valid file and the test fails on
        // a level that is not null.
        var (level, error) = CityLevelFile.Parse(Good.Replace(replace, with, StringComparison.Ordinal), "city09.json", 9, CityGrid.Standard);

        Assert.Null(level);
        // Compares the start alone, as a message may go on with further detail.
        Assert.StartsWith(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingOrBadFile_IsLogged_AndPlaysTheFallbackRun()
    {
        using var folder = new TempFolder();
        // Level 2 gets a file with an empty name and the other levels get none, so both kinds of
        // failure are met in one load.
        File.WriteAllText(Path.Combine(folder.Path, CityLevelFile.FileName(2)), "{ \"name\": \"\" }");
        var log = new Log();

        var levels = CityLevels.LoadAll(log, folder.Path);

        Assert.All(levels, l => Assert.Equal("Round the block", l.Name));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("city02.json: name: must not be empty", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("city01.json: cannot be read", StringComparison.Ordinal));
        // The fallback must be playable itself, with its car park inside the city.
        Assert.True(CityRoute.LotBlockInside(CityLevels.Fallback(1), CityGrid.Standard));
    }

    [Fact]
    public void TheInstalledLevels_LoadCleanly_GrowInLengthAndTraffic_AndEachEndsInACarParkOfItsOwn()
    {
        var log = new Log();
        var levels = CityLevels.LoadAll(log);

        Assert.Empty(log.Lines);
        // The distance to drive is the sum of the legs less the stretch before the start.
        // Comparing with the sorted list lets neighbouring levels be equal but never shorter.
        var lengths = levels.Select(l => CityRoute.Legs(l.Route).Sum() - l.StartAlong).ToList();
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(levels.Select(l => l.TrafficDensity).Order(), levels.Select(l => l.TrafficDensity));
        var lots = levels.Select(l => new CityRoute(l).Lot.Block).ToList();
        Assert.Equal(lots.Count, lots.Distinct().Count());
        Assert.All(levels, l => Assert.NotEmpty(l.Pickups));
    }
}
