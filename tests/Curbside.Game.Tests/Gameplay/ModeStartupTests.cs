/*
 * Checks how ModeStartup handles a stored level, a selected vehicle or scene references that don't
 * fit the scene: it falls back to a usable value or carries on, and reports one error line. The
 * tests put a TrialManager on an object named "Trial" inside a ParkingRun, call ModeStartup with
 * it, then compare the run's error log through AssertErrors. Both names matter, because the
 * expected messages quote them.
 */
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Game.Modes;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Tests.Gameplay;

public class ModeStartupTests
{
    /// <summary>
    /// Null means no error is expected. Out-of-range levels clamp to the nearest end: 25 of 20
    /// gives 19, -1 gives 0. With a count of 0 there is nothing to clamp to, so the stored 2 comes
    /// back unchanged.
    /// </summary>
    public static TheoryData<string, int, int, int, string?> Levels() => new()
    {
        { "parking", 25, 20, 19, "TrialManager: stored level 25 (\"CurrentLevelGameplay\") is outside the 20 parking levels; playing level 19." },
        { "drift", -1, 5, 0, "TrialManager: stored level -1 (\"current_level_drifting_mode\") is outside the 5 drift levels; playing level 0." },
        { "city", 2, 0, 2, "TrialManager on 'Trial': the scene has no city levels; nothing to play." },
        { "driving-school", 4, 5, 4, null },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ResolveLevel_PlaysTheNearestLevel_AndNamesTheManagerAndTheModesKey(string noun, int stored, int count, int played, string? error)
    {
        using var run = new ParkingRun();
        var mode = ModeRegistry.All.Select(m => m.Levels).Single(m => m.Noun == noun);
        mode.CurrentLevel.Write(run.Store, stored);

        Assert.Equal(played, ModeStartup.ResolveLevel(Trial(run), mode, count));
        AssertErrors(run, error);
        // The fallback applies to this run only; the stored level must stay as it was.
        Assert.Equal(stored, mode.CurrentLevel.Read(run.Store));
    }

    [Theory]
    [InlineData(2, 3, 2, null)]
    [InlineData(5, 3, 0, "TrialManager: selected vehicle 5 is outside the 3 vehicles of this scene; driving vehicle 0.")]
    [InlineData(0, 0, 0, "TrialManager on 'Trial': the scene has no vehicles; nothing to drive.")]
    public void ResolveVehicle_FallsBackToVehicleZero_WithOneLine(int selected, int count, int driven, string? error)
    {
        using var run = new ParkingRun();
        PlayerSelectionController.currentPlayer = selected;

        Assert.Equal(driven, ModeStartup.ResolveVehicle(Trial(run), count));
        AssertErrors(run, error);
    }

    [Fact]
    public void MissingReferences_AreNamedInSceneOrderInOneLine_AndNothingIsSaidWhenAllAreSet()
    {
        using var run = new ParkingRun();
        var manager = Trial(run);

        // The clean call comes first because errors accumulate in the run and AssertErrors later
        // expects exactly one.
        ModeStartup.ReportMissingReferences(manager, ("Set", manager), ("Set too", 1));
        AssertErrors(run, null);
        ModeStartup.ReportMissingReferences(manager, ("LoadingPanel", null), ("env", manager), ("AD_Panel", null));
        AssertErrors(run, "TrialManager on 'Trial': LoadingPanel, AD_Panel not set in the scene; the steps that use them are skipped.");
    }

    private static TrialManager Trial(ParkingRun run) => new SceneObject(run.Engine, "Trial").AddComponent<TrialManager>();

    private static void AssertErrors(ParkingRun run, string? expected)
    {
        if (expected is null)
            Assert.Empty(run.Errors);
        else
            Assert.Equal(expected, Assert.Single(run.Errors).Text);
    }

    private sealed class TrialManager : Component
    {
    }
}
