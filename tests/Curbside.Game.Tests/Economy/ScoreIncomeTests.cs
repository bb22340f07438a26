/*
 * Completes a level in each of several modes and checks what it adds to the Score and the coins in
 * the store. Play sets up the wanted mode with its stars or drift points already earned and
 * returns a PlayedLevel, which hides the differences between the modes behind one Complete action.
 * The tests then call Complete and read the store, so earning must come before completing.
 */
using Curbside.Game.Coach;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Tests.City;
using Curbside.Game.Tests.Drift;
using Curbside.Game.Tests.Gameplay;
using Curbside.Game.Tests.School;
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Game.Tests.Economy;

/// <summary>What pays into the showroom's Score as levels are completed: coach stars, drift points; nothing else.</summary>
public class ScoreIncomeTests
{
    /// <summary>
    /// Not zero, so that a payment which overwrites the Score instead of adding to it is noticed.
    /// </summary>
    private const int ScoreBefore = 40;

    /// <summary>
    /// Drift points are divided as whole numbers, so 4 points fall short of one Score and pay 0.
    /// </summary>
    public static TheoryData<string, int, int> Completions() => new()
    {
        // mode, the stars the park earned (the drift points of the course), Score paid
        { "parking", 3, 3 * ScoreIncome.PerStar },
        { "parking", 1, ScoreIncome.PerStar },
        { "city", 2, 2 * ScoreIncome.PerStar },
        // A grade of another level is not this completion's.
        { "parking, graded elsewhere", 3, 0 },
        { "drift", 152, 152 / ScoreIncome.DriftPointsPerScore },
        { "drift", 4, 0 },
        { "school", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void ACompletion_PaysItsStarsOrDriftPointsIntoTheScore_SavedWithItsCoins(string mode, int earned, int score)
    {
        using var level = Play(mode, earned);
        var store = level.Engine.Store;
        // Written after Play and before Complete, so that the sum below rests on a known start.
        StoreKeys.TotalScore.Write(store, ScoreBefore);
        var coins = StoreKeys.UserMoney.Read(store);

        level.Complete();
        // The second call must pay nothing: Score and coins below allow for one completion only.
        level.Complete();
        level.Engine.RunFrame(0.02);

        Assert.Equal(ScoreBefore + score, StoreKeys.TotalScore.Read(store));
        Assert.Equal(coins + LevelProgress.CompletionReward, StoreKeys.UserMoney.Read(store));
        // Nothing may be left waiting to be saved after the frame, or the payment could be lost on
        // exit.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AGradePaysOnce_AReplayWithoutANewParkPaysNoStars()
    {
        using var run = new ParkingRun();
        run.Start(level: 2);
        BestGrades.Of(run.Engine).Record(GradeMode.Parking, 2, Precision(3));
        run.Manager.CompleteGame();
        // Starting the same level again without recording a grade: the best grade is still stored,
        // but it has been paid for already.
        run.Start(level: 2);

        run.Manager.CompleteGame();

        Assert.Equal(ScoreIncome.ForStars(3), StoreKeys.TotalScore.Read(run.Store));
    }

    /// <summary>
    /// Turns a number of stars into a parking error that earns it: none for 3, 0.25 for 2, and 1
    /// for any other number.
    /// </summary>
    private static ParkingPrecision Precision(int stars) => stars switch
    {
        3 => new ParkingPrecision(0f, 0f),
        2 => new ParkingPrecision(0.25f, 0f),
        _ => new ParkingPrecision(1f, 0f),
    };

    private static PlayedLevel Play(string mode, int earned)
    {
        switch (mode)
        {
            case "parking":
            case "parking, graded elsewhere":
                var parking = new ParkingRun();
                parking.Start(level: 2);
                // The level played is 2, so a grade recorded for level 5 must not be paid by this
                // completion.
                BestGrades.Of(parking.Engine).Record(GradeMode.Parking, mode == "parking" ? 2 : 5, Precision(earned));
                return new(parking, parking.Engine, parking.Manager.CompleteGame);
            case "city":
                var city = new CityRun(level: 1);
                BestGrades.Of(city.Engine).Record(GradeMode.City, 1, Precision(earned));
                return new(city, city.Engine, city.Manager.CompleteGame);
            case "drift":
                var drift = new DriftRun();
                // A drifting frame is worth one point, so 152 frames earn 152.
                for (var frame = 0; frame < earned; frame++)
                    drift.Rule.CountFrame(drifting: true);
                // Scoring stops with the car parked on the finish pose.
                drift.Rule.Enabled = false;
                return new(drift, drift.Engine, drift.Manager.Complete);
            default:
                var school = new SchoolRun();
                return new(school, school.Engine, school.Manager.CompleteGame);
        }
    }

    /// <summary>
    /// Owns the run behind it: disposing this record, as the test's using does, closes the whole
    /// game run.
    /// </summary>
    private sealed record PlayedLevel(IDisposable Run, Engine Engine, Action Complete) : IDisposable
    {
        public void Dispose() => Run.Dispose();
    }
}
