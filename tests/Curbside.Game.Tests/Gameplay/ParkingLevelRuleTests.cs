using System.Numerics;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>The parking rule against a real built level: the way round at the goal, the paved edge, loose cones.</summary>
public class ParkingLevelRuleTests
{
    // A bay entered from +Z whose stop is at its back (the -Z end): the car must back in.
    private static readonly GoalBay s_reverseBay = new(0, 18, 0, 3.6f, 6f, StopEnd.Back, Arrival.Reverse);

    [Theory]
    [InlineData(180f, false)]
    [InlineData(0f, true)]
    public void ReverseBay_CountsTheCarThatBacksIn_AndTellsTheOneThatComesNoseFirst(float heading, bool counts)
    {
        using var run = new ParkingRun();
        run.Start();
        var (built, notice) = AddLevel(run, PracticeYard.Create(1) with { Goal = s_reverseBay, Props = [] });

        // Out past the bay's open end, moving towards the stop at its back.
        run.Vehicle.Transform.SetPositionAndRotation(new Vector3(0, 0, 20f), EulerMath.FromYaw(heading));
        run.Body.Velocity = new Vector3(0, 0, -2f);
        run.RunSeconds(2);

        var rule = run.Vehicle.GetComponent<playercullision>()!;
        Assert.Equal(counts, run.Body.FreezeAll);
        Assert.Equal(counts, rule.IsInvoking("invokedelay"));
        Assert.Equal(counts, built.SuccessMarker.ActiveSelf);
        var wrongWay = "Wrong way round: back into this bay.";
        Assert.Equal(counts ? 0 : 1, run.LogCount(wrongWay));
        Assert.Equal(counts ? null : wrongWay, notice.Showing);
        Assert.Equal(3, run.Manager.currentAttempts);
        run.RunSeconds(RuleNotice.ShowSeconds);
        Assert.Null(notice.Showing);
    }

    [Fact]
    public void TheBackOfTheStop_ReachedFromBeyondAnOpenFarEnd_IsNotParking()
    {
        using var run = new ParkingRun();
        run.Start();
        var (built, notice) = AddLevel(run, PracticeYard.Create(1) with { Goal = s_reverseBay, Props = [] });

        // Behind the bay, facing the way a parked car faces, moving into the stop from the wrong side of it.
        run.Vehicle.Transform.SetPositionAndRotation(new Vector3(0, 0, 10.5f), EulerMath.FromYaw(0));
        run.Body.Velocity = new Vector3(0, 0, 2f);
        run.RunSeconds(2);

        Assert.False(run.Body.FreezeAll);
        Assert.False(built.SuccessMarker.ActiveSelf);
        Assert.Equal(playercullision.BeyondStopText, notice.Showing);
        Assert.Equal(1, run.LogCount(playercullision.BeyondStopText));
    }

    [Fact]
    public void ACarAstrideTheStop_WithItsCentreInTheBay_IsNotParked()
    {
        using var run = new ParkingRun();
        run.Start();
        var (built, notice) = AddLevel(run, PracticeYard.Create(1) with { Goal = s_reverseBay, Props = [] });

        // Pushed over the stop from beyond the bay: its centre just past the stop, its back half still outside.
        run.Vehicle.Transform.SetPositionAndRotation(new Vector3(0, 0, 15.9f), EulerMath.FromYaw(0));
        run.Body.Velocity = new Vector3(0, 0, -1f);
        run.RunSeconds(2);

        Assert.False(run.Body.FreezeAll);
        Assert.False(built.SuccessMarker.ActiveSelf);
        Assert.Equal(playercullision.OutsideBayText, notice.Showing);
    }

    [Fact]
    public void LeavingThePavedArea_CostsOneAttemptForEachTimeTheCarGoesOff()
    {
        using var run = new ParkingRun();
        run.Start();
        var (built, notice) = AddLevel(run, PracticeYard.Create(1) with { Props = [] });
        var edge = built.Level.Ground.X + (built.Level.Ground.Width / 2);
        void PlaceAt(float x)
        {
            run.Vehicle.Transform.SetPositionAndRotation(new Vector3(x, 0, 10), EulerMath.FromYaw(90));
            run.RunFrames(5);
        }

        PlaceAt(edge - 3f);
        Assert.Equal(3, run.Manager.currentAttempts);
        // Just the nose over the kerb.
        PlaceAt(edge - 1.5f);
        Assert.Equal("Attempts: 2", run.Scene.Attempts!.Text);
        Assert.Equal(playercullision.OffPavedText, notice.Showing);
        PlaceAt(edge + 4f);
        PlaceAt(edge + 10f);
        Assert.Equal(2, run.Manager.currentAttempts);

        PlaceAt(edge - 3f);
        PlaceAt(edge + 4f);
        Assert.Equal(1, run.Manager.currentAttempts);
        Assert.Equal(2, run.LogCount("Try again!"));
    }

    [Fact]
    public void KnockedCone_SlidesAndTipsOver_AndCostsOneAttemptHoweverOftenItIsHit()
    {
        using var run = new ParkingRun();
        run.Start();
        var cone = new LevelProp { Kind = PropKind.Cone, X = 0, Z = 8, Hurdle = true };
        var (built, _) = AddLevel(run, PracticeYard.Create(1) with { Props = [cone] });
        var knocked = built.Hurdles.Single(h => h.Name.StartsWith("cone", StringComparison.Ordinal));

        run.Approach(knocked);
        run.RunSeconds(1.5);
        // Back off and drive into it again where it came to rest.
        run.Approach(knocked);
        run.RunSeconds(1.5);

        Assert.Equal(2, run.Manager.currentAttempts);
        Assert.True(knocked.GetComponent<KnockableCone>()!.HasTipped);
        Assert.True(knocked.Transform.Position.Z > cone.Z + 1f, $"the cone should have slid on, it is at {knocked.Transform.Position}");
        // Drawn lying on its side: its tip points along the ground.
        var parts = knocked.FindChild("Cone parts")!;
        var up = Vector3.Transform(Vector3.UnitY, parts.Transform.Rotation);
        Assert.InRange(up.Y, 0f, MathF.Cos(60f * LevelMath.DegreesToRadians));
        // A moving cone is drawn on its own, no longer merged with the still props.
        Assert.All(parts.Children, p => Assert.False(p.IsStatic, p.Name));
    }

    [Fact]
    public void GentlyNudgedCone_SlidesUpright()
    {
        using var run = new ParkingRun();
        run.Start();
        var (built, _) = AddLevel(run, PracticeYard.Create(1) with { Props = [new LevelProp { Kind = PropKind.Cone, X = 0, Z = 8, Hurdle = true }] });
        var cone = built.Hurdles.Single(h => h.GetComponent<KnockableCone>() is not null);

        run.Vehicle.Transform.Position = cone.Transform.Position - new Vector3(0, 0, 2.6f);
        run.Body.Velocity = new Vector3(0, 0, KnockableCone.TipSpeed * 0.6f);
        run.RunSeconds(1.5);

        Assert.False(cone.GetComponent<KnockableCone>()!.HasTipped);
        Assert.Equal(2, run.Manager.currentAttempts);
    }

    [Fact]
    public void InTheGameItself_RunningOffTheLevelCostsAnAttempt_AndTheScreenSaysWhy()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        StoreKeys.ParkingCurrentLevel.Write(host.Store, 0);
        PlayerSelectionController.currentPlayer = 0;
        host.LoadScene(GameplayScene.Name);
        host.RunFrames(2);
        var manager = GameManager.Instance!;
        var ground = ParkingLevels.Load(1, host.Engine.Log).Ground;

        manager.Players[0].Transform.Position = new Vector3(ground.X + ground.Width, 0, ground.Z);
        host.RunFrames(3);

        Assert.Equal("Attempts: 2", manager.attemptsText!.Text);
        Assert.Equal(playercullision.OffPavedText, host.Find<RuleNotice>()!.Showing);
    }

    /// <summary>Builds a level into the running parking scene and wires the played car's rule to it, as the game does.</summary>
    private static (BuiltParkingLevel Built, RuleNotice Notice) AddLevel(ParkingRun run, ParkingLevel level)
    {
        var built = ParkingLevelBuilder.Build(run.Engine, level, null);
        var notice = RuleNotice.Create(run.Engine);
        var rule = run.Vehicle.GetComponent<playercullision>()!;
        rule.Paved = built.Paved;
        rule.Notice = notice;
        run.RunFrames(1);
        return (built, notice);
    }
}
