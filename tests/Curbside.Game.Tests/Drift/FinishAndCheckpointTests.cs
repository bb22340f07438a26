/*
 * Puts the car on the finish or on a gate of a drift course and checks what happens at set times
 * afterwards. PutCarAt sets the events off, RunSeconds moves the clock on, and the waits add up,
 * so changing one shifts the checks below it. Other tests make sure that foreign triggers and
 * objects set nothing off, and that a course starts with the car, rule and vehicle settings in
 * place.
 */
using Curbside.Game.Modes.Drift;
using Curbside.Game.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Drift;

public class FinishAndCheckpointTests
{
    [Fact]
    public void TheFinishLine_ParksTheCar_CompletesAt6Point5s_AndShowsTheCompletePanel5Point5sLater()
    {
        using var run = new DriftRun(money: 2500);
        var finish = run.Part("Finish");
        // The finish is switched on directly here, without the gates being passed first.
        finish.SetActive(true);
        var camera = run.Manager.Vehicle_camera!.GetComponent<FollowCamera>()!;

        run.PutCarAt(finish);

        Assert.True(finish.GetChild(0).ActiveSelf);
        Assert.False(camera.Enabled);
        run.Host.RunSeconds(0.5);
        Assert.True(finish.GetChild(1).ActiveSelf);
        Assert.True(run.Car.GetComponent<PhysicsBody>()!.FreezeAll);
        run.Host.RunSeconds(1.1);
        Assert.False(run.Manager.Vehicle_canvas!.ActiveSelf);
        var target = run.Part("Target").Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(target, run.Car.Transform.Position) < 0.01f);
        // Now 0.5 + 1.1 + 4.6 = 6.2 s have been run since the car reached the line, short of 6.5
        // s, so the money is unchanged. The next 0.3 s reaches completion, which adds 1000.
        run.Host.RunSeconds(4.6);
        Assert.Equal(2500, run.Money);
        run.Host.RunSeconds(0.3);
        Assert.Equal(3500, run.Money);
        Assert.True(run.Manager.AD_Panel!.ActiveSelf);
        // At 5.3 s after completion the panel is still hidden; 0.3 s more takes the clock past the
        // 5.5 s mark.
        run.Host.RunSeconds(5.3);
        Assert.False(run.Manager.Complete_Panel!.ActiveSelf);
        run.Host.RunSeconds(0.3);
        Assert.True(run.Manager.Complete_Panel.ActiveSelf);
        Assert.False(run.Manager.Loading_Panel!.ActiveSelf);
    }

    /// <summary>
    /// One of the tags differs from the finish tag only in letter case, so the comparison has to be
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData("finalpoint")]
    [InlineData("Target")]
    public void ATriggerNotTaggedFinalPoint_DoesNothing(string tag)
    {
        using var run = new DriftRun(money: 100);
        var other = new SceneObject(run.Engine, "Other trigger") { Tag = tag };
        other.Transform.Position = run.Car.Transform.Position;
        var trigger = other.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new System.Numerics.Vector3(6, 2, 6);

        // Longer than the 6.5 s a finish takes to pay, so one started by mistake would show in the
        // money.
        run.Host.RunSeconds(8);

        Assert.Equal(100, run.Money);
        Assert.True(run.Manager.Vehicle_camera!.GetComponent<FollowCamera>()!.Enabled);
        Assert.True(run.Manager.Vehicle_canvas!.ActiveSelf);
        Assert.False(run.Car.GetComponent<PhysicsBody>()!.FreezeAll);
    }

    [Fact]
    public void ACheckpoint_StaysArmedForOthers_FiresForThePlayer_AndGoes2sAfterThePass()
    {
        using var run = new DriftRun();
        var gate = run.Part("Checkpoint 1");
        var next = run.Part("Checkpoint 2");
        var checkpoint = gate.GetComponent<Checkpoint>()!;
        // A solid body that is not the player, standing in the gate: it must neither use the gate
        // up nor light the next one.
        var crate = new SceneObject(run.Engine, "Crate") { Tag = "Hurdle" };
        crate.AddComponent<PhysicsBody>();
        crate.AddComponent<BoxCollider>().Size = System.Numerics.Vector3.One;
        crate.Transform.Position = gate.Transform.Position;

        run.Host.RunSeconds(0.5);

        Assert.True(gate.ActiveSelf);
        Assert.True(gate.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(next.ActiveSelf);

        Component.Destroy(crate);
        run.PutCarAt(gate);

        // The collider goes off at the pass while the gate object stays active, so the effects
        // below it can still play.
        Assert.False(gate.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(run.Manager.Speed_parti!.ActiveSelf);
        Assert.False(checkpoint.chek_main!.ActiveSelf);
        Assert.True(checkpoint.Particle!.ActiveSelf);
        Assert.False(checkpoint.Smoke!.ActiveSelf);
        Assert.True(next.ActiveSelf);
        run.Host.RunSeconds(1.8);
        Assert.True(gate.ActiveSelf);
        // This brings the wait to 1.8 + 0.2 = 2 s, when the gate and the speed effect go together.
        run.Host.RunSeconds(0.2);
        Assert.False(gate.ActiveSelf);
        Assert.False(run.Manager.Speed_parti.ActiveSelf);
    }

    [Fact]
    public void APassedGate_ThrowsConfettiUpFromItsBeamAndOnDownTheCourse_ThatFallsAndIsGoneBeforeTheGate()
    {
        using var run = new DriftRun();
        var gate = run.Part("Checkpoint 1");
        var effect = gate.GetComponent<Checkpoint>()!.Particle!;
        var pieces = effect.Children.Where(c => c.Name == "Confetti").ToList();

        run.PutCarAt(gate);
        var beam = effect.GetComponent<GateBurst>()!.Height;
        run.Host.RunSeconds(0.3);
        // Local positions are measured from the effect, so Z above 1 means thrown on along the
        // gate's own direction.
        var thrown = pieces.Count(p => p.Transform.LocalPosition.Y > beam && p.Transform.LocalPosition.Z > 1f);
        // With the 0.3 s above this makes Life + 0.1 s: the pieces are out, but the gate has not
        // yet gone.
        run.Host.RunSeconds(GateBurst.Life - 0.2);

        Assert.Equal(GateBurst.PieceCount, pieces.Count);
        Assert.True(thrown > GateBurst.PieceCount / 2, $"only {thrown} pieces flew up and on");
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        Assert.True(gate.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void CourseStart_PutsTheCarOnTheStartPoint_WithOnlyTheDriftRule(int course)
    {
        using var run = new DriftRun(course);

        Assert.Equal(course, run.Manager.LevelIndex);
        Assert.True(run.Course.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(run.Part("StartPoint").Transform.Position, run.Car.Transform.Position) < 0.5f);
        // Below the last course the way on stays.
        Assert.True(run.Manager.Next_Btn!.ActiveSelf);
        // The whole list is compared, so a rule of another mode left on the car fails the test.
        Assert.Equal([GameMode.Drift], run.Car.GetComponents<IModeRule>().Select(r => r.Mode));
        Assert.Equal((2, true), (VehicleSettings.Of(run.Engine).BehaviourPreset, VehicleSettings.Of(run.Engine).OverrideBehaviour));
    }
}
