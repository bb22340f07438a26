/*
 * Starts the game as a separate process on a small level file in a temporary folder and compares
 * its exit code and output with a table row. The level is joined from JSON fragments: Yard ends in
 * a comma, so a goal must follow it. Files then adds walls or spoils a value to reach exit codes 1
 * and 2.
 */
using Curbside.Desktop.Tests.Window;

namespace Curbside.Desktop.Tests.Launch;

/// <summary>
/// <c>curbside --prove FILE</c> as a script runs it, with no display at all: one line, and an exit
/// code for each way a proof can go.
/// </summary>
[Collection(GameProcess.Collection)]
public class ProveCommandTests
{
    private const string Yard = """
        "name": "Open yard",
        "theme": { "time": "day", "setting": "yard" },
        "ground": { "x": 0, "z": 10, "width": 30, "length": 40 },
        "start": { "x": 0, "z": 0, "yaw": 0 },
        """;

    private const string Bay = """
        "goal": { "x": 0, "z": 20, "yaw": 0, "width": 3, "length": 6, "stop": "front" }
        """;

    /// <summary>
    /// With x and z as centres, the bay covers x -1.5 to 1.5 and z 17 to 23. The end walls reach
    /// from x -2.5 to 2.5, and the side walls, turned by 90, from z 16.25 to 23.75, so the four
    /// overlap at the corners and leave no gap.
    /// </summary>
    private const string WallsRoundTheBay = """
        "props": [
          { "kind": "wall", "x": 0, "z": 16.5, "width": 5, "length": 0.3 },
          { "kind": "wall", "x": 0, "z": 23.5, "width": 5, "length": 0.3 },
          { "kind": "wall", "x": -2.2, "z": 20, "yaw": 90, "width": 7.5, "length": 0.3 },
          { "kind": "wall", "x": 2.2, "z": 20, "yaw": 90, "width": 7.5, "length": 0.3 }
        ]
        """;

    public static TheoryData<string, string, int, string> Files() => new()
    {
        { "yard.json", $"{{ {Yard} {Bay} }}", 0, @"^proven: parked in \d+\.\d s, [123] stars?, sedan$" },
        { "walled.json", $"{{ {Yard} {Bay}, {WallsRoundTheBay} }}", 1, "^not proven: the bay is walled off: no gap lets a car in$" },
        { "typo.json", $"{{ {Yard} {Bay.Replace("\"width\": 3", "\"width\": \"3\"", StringComparison.Ordinal)} }}", 2,
            "^typo.json: goal.width: expected a number, got the text \"3\"$" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AProof_PrintsOneLine_AndExitsWithWhatItCameTo(string name, string json, int exitCode, string line)
    {
        using var folder = new TempFolder();
        var file = folder.File(name);
        File.WriteAllText(file, json);

        using var game = GameProcess.StartWithoutXvfb(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--prove", file, "--car", "2");
        var (exit, output) = game.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.True(exit == exitCode, $"exit {exit}: {output}");
        // The patterns are anchored at both ends, so a second line of output fails the test as
        // surely as a wrong one.
        Assert.Matches(line, output.TrimEnd('\n'));
    }
}
