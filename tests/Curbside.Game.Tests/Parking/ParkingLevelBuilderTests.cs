/*
 * Builds parking levels into small test scenes and checks the resulting object tree: its tags,
 * colliders, static flags and moving parts. Each test takes an installed level, or adapts a
 * practice yard, and gives LevelScene a callback that builds into the engine it is handed; the
 * callback assigns a captured local, which is filled once the constructor returns. Tests about
 * behaviour then advance the host by frames or seconds before they look again. Lanes are probed
 * through the physics with a small circle, and whole trees are compared by flattening them to
 * text.
 */
using System.Numerics;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Parking;

public class ParkingLevelBuilderTests
{
    /// <summary>
    /// Ties the returned object to what a tag search finds. Each listed hurdle must carry the tag
    /// and the two counts must match, so a hurdle that is listed but untagged fails, and so does
    /// one that is tagged but left off the list.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(18)]
    public void Build_MakesTheObjectsTheGameLooksFor(int number)
    {
        var level = LevelScene.Installed(number);
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null));
        scene.Host.RunFrames(2);

        Assert.Equal($"Level{number:00}", built.Root.Name);
        Assert.Equal(level.Start.Position, built.StartPoint.Transform.Position);
        Assert.Equal(level.Start.Yaw, built.StartPoint.Transform.EulerAngles.Y, 3);

        Assert.Equal(ParkingLevelBuilder.GoalTag, built.Goal.Tag);
        var stop = built.Goal.GetComponent<BoxCollider>();
        Assert.NotNull(stop);
        Assert.False(stop.IsTrigger);
        // The marker must be the goal's first child as well as the returned reference, and it
        // starts switched off.
        Assert.Same(built.SuccessMarker, built.Goal.GetChild(0));
        Assert.False(built.SuccessMarker.ActiveSelf);
        Assert.Same(built.Goal, Assert.Single(scene.Host.FindAllWithTag(ParkingLevelBuilder.GoalTag)));

        Assert.NotEmpty(built.Hurdles);
        Assert.Equal(built.Hurdles.Count, scene.Host.FindAllWithTag(ParkingLevelBuilder.HurdleTag).Length);
        foreach (var hurdle in built.Hurdles)
        {
            Assert.Equal(ParkingLevelBuilder.HurdleTag, hurdle.Tag);
            // The collider has to sit on the tagged object itself, not on a child. The pattern
            // fails both for a missing collider and for a trigger.
            var collider = hurdle.GetComponent<Collider>();
            Assert.True(collider is { IsTrigger: false }, $"{hurdle.Name} has no solid collider of its own");
        }
        Assert.DoesNotContain(scene.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Theory]
    [InlineData(LevelSetting.CarPark, "Edge kerb", false)]
    [InlineData(LevelSetting.Yard, "Edge kerb", false)]
    [InlineData(LevelSetting.Garage, "Edge kerb", false)]
    [InlineData(LevelSetting.Deck, "Parapet", true)]
    public void Build_EdgesThePavedAreaAllRound_WithAParapetThatIsAHurdleOnADeck(LevelSetting setting, string edgeName, bool hurdle)
    {
        var level = PracticeYard.Create(1) with { Theme = new LevelTheme(TimeOfDay.Day, setting) };
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null));
        var ground = level.Ground;

        var edges = built.Root.Children.Where(c => c.Name == edgeName).Select(c => c.Transform.Position).ToList();

        Assert.Equal(ground, built.Paved.Area);
        Assert.Equal(4, edges.Count);
        // Midpoints of the left, right, near and far sides, at height 0. The edge positions are
        // flattened before they are compared, so a tall parapet and a low kerb pass by the same
        // measure.
        Vector3[] sides =
        [
            new(ground.X - (ground.Width / 2), 0, ground.Z), new(ground.X + (ground.Width / 2), 0, ground.Z),
            new(ground.X, 0, ground.Z - (ground.Length / 2)), new(ground.X, 0, ground.Z + (ground.Length / 2)),
        ];
        // Going from sides to edges, with exactly four edges counted above, means that two pieces
        // on one side cannot hide a bare side.
        Assert.All(sides, side => Assert.Contains(edges, e => Vector3.Distance(LevelMath.Flat(e), side) <= 0.3f));
        Assert.Equal(hurdle ? 4 : 0, built.Hurdles.Count(h => h.Name == edgeName));
    }

    [Theory]
    [InlineData(14)]
    [InlineData(17)]
    public void Build_MarksEveryPropThatNeverMovesAsStatic(int number)
    {
        var level = LevelScene.Installed(number);
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null));

        // Inactive objects are included because the success marker starts switched off and would
        // otherwise escape the check.
        var renderers = built.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var moving = renderers.Where(r => !r.GameObject.IsStatic).Select(r => r.GameObject).ToList();

        // Guards the check below, which passes on an empty list: a level that built hardly any
        // renderers would fail here instead of passing unnoticed.
        Assert.True(renderers.Count(r => r.GameObject.IsStatic) > 100);
        // Only the gate panel, the arrows, the beacon and the success marker move.
        Assert.All(moving, o => Assert.True(
            HasAncestor(o, "Gate panel") || HasAncestor(o, "Arrows") || HasAncestor(o, "Goal beacon") || HasAncestor(o, "Success marker"),
            $"{o.Name} under {o.Parent?.Name} is not static"));
    }

    [Fact]
    public void Build_Inactive_WakesNothingUntilTheLevelIsShown()
    {
        var level = LevelScene.Installed(11);
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null, active: false));
        scene.Host.RunFrames(2);

        // While the root is off, neither the tag search nor the physics may see the level, even
        // though its objects already exist and two frames have run.
        Assert.False(built.Root.ActiveSelf);
        Assert.Empty(scene.Host.Engine.FindAllWithTag(ParkingLevelBuilder.HurdleTag));
        var hits = new List<Collider>();
        Assert.Equal(0, scene.Host.Engine.Physics.OverlapCircle(built.Goal.Transform.Position, 1f, hits));

        built.Root.SetActive(true);
        // The collider is looked for only after one more frame has run on the active level.
        scene.Host.RunFrames(1);

        Assert.Contains(built.Goal.GetComponent<Collider>()!, OverlapAt(scene, built.Goal.Transform.Position));
    }

    /// <summary>
    /// Builds the same level twice, once up front and once on activation, and requires the two
    /// trees to match in order, pose, flags and components. Before activation only the start point
    /// exists and Built is null.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(18)]
    public void ALevelBuiltOnActivation_IsTheLevelBuiltUpFront(int number)
    {
        var level = LevelScene.Installed(number);
        BuiltParkingLevel upFront = null!;
        using var early = new LevelScene(e => upFront = ParkingLevelBuilder.Build(e, level, null));
        early.Host.RunFrames(2);
        LevelContents onActivation = null!;
        using var late = new LevelScene(e => onActivation = ParkingLevelBuilder.BuildOnActivation(e, level, null));
        late.Host.RunFrames(2);

        Assert.Null(onActivation.Built);
        Assert.Equal(["Start point"], onActivation.GameObject.Children.Select(c => c.Name));
        onActivation.GameObject.SetActive(true);
        late.Host.RunFrames(2);

        var built = onActivation.Built!;
        Assert.Equal(Describe(upFront.Root), Describe(built.Root));
        Assert.Equal(upFront.StartPoint.Transform.Position, built.StartPoint.Transform.Position);
        Assert.Equal(upFront.StartPoint.Transform.Rotation, built.StartPoint.Transform.Rotation);
        Assert.Equal(upFront.Lifts.Count, built.Lifts.Count);
        Assert.Equal(upFront.Hurdles.Select(h => h.Name), built.Hurdles.Select(h => h.Name));
        Assert.Equal(
            early.Host.FindAllWithTag(ParkingLevelBuilder.HurdleTag).Length,
            late.Host.FindAllWithTag(ParkingLevelBuilder.HurdleTag).Length);
        Assert.Same(built.Goal, Assert.Single(late.Host.FindAllWithTag(ParkingLevelBuilder.GoalTag)));
        Assert.Contains(built.Goal.GetComponent<Collider>()!, OverlapAt(late, built.Goal.Transform.Position));
        Assert.DoesNotContain(late.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void Lifts_StartDisabled_AndOpenTheLaneOnlyOnceEnabled()
    {
        var level = LevelScene.Installed(18);
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null));
        Assert.NotNull(built.Lifter);
        Assert.NotNull(built.Lifter1);
        Assert.NotNull(built.Lifter2);
        var door = built.Lifter2!;
        var doorAt = door.Transform.Position;
        // Five seconds pass with the lift disabled, which shows that time alone does not open it.
        scene.Host.RunSeconds(5);

        Assert.False(door.Enabled);
        Assert.False(door.IsClear);
        Assert.Contains(OverlapAt(scene, doorAt), c => c.GameObject.Tag == ParkingLevelBuilder.HurdleTag);

        door.Enabled = true;
        // Runs for the lift's own duration plus a tenth of a second, so the last step of the
        // movement is not cut off.
        scene.Host.RunSeconds(level.Lifts.Single(l => l.Slot == 2).Seconds + 0.1);

        Assert.True(door.IsClear);
        Assert.DoesNotContain(OverlapAt(scene, doorAt), c => c.GameObject.Tag == ParkingLevelBuilder.HurdleTag);
        Assert.True(door.Moving!.LocalPosition.Y > 3f, "the roller door should have risen out of the way");
        // Enabling one lift must leave the others alone.
        Assert.False(built.Lifter!.Enabled);
    }

    [Theory]
    [InlineData(LiftKind.Arm)]
    [InlineData(LiftKind.Platform)]
    public void EachKindOfLift_RisesAndFreesTheLane(LiftKind kind)
    {
        // The probe at x 1.5 with a 0.3 m radius covers x 1.2 to 1.8. That lies inside the 5 m
        // lift centred on x 0 and well clear of the door at x 8, so only the lift under test can
        // answer it.
        var level = PracticeYard.Create(1) with
        {
            Lifts = [new LiftProp(0, kind, 0, 10, 0, 5f, 1f), new LiftProp(1, LiftKind.Door, 8, 10, 0, 3f, 1f)],
            Triggers = [new LiftTrigger(LiftTrigger.LifterTag, 0, 5, 0, 3, 2)],
        };
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null));
        var lift = built.Lifter!;
        var rest = (lift.Moving!.LocalPosition, lift.Moving.LocalRotation);
        Assert.Contains(OverlapAt(scene, new Vector3(1.5f, 0, 10)), c => c.GameObject.Tag == ParkingLevelBuilder.HurdleTag);

        lift.Enabled = true;
        scene.Host.RunSeconds(1.2);

        Assert.True(lift.IsClear);
        // Nothing solid is left in the lane: not the blocker, nor the car a platform carries.
        Assert.Empty(OverlapAt(scene, new Vector3(1.5f, 0, 10)));
        Assert.NotEqual(rest, (lift.Moving.LocalPosition, lift.Moving.LocalRotation));
        // The second lift was never enabled, so it must still bar its own lane.
        Assert.False(built.Lifter1!.IsClear);
    }

    [Fact]
    public void SlidingGate_OpensAndShutsOnItsCycle()
    {
        var level = LevelScene.Installed(14);
        var gateProp = level.Props.Single(p => p.Kind == PropKind.Gate);
        BuiltParkingLevel built = null!;
        using var scene = new LevelScene(e => built = ParkingLevelBuilder.Build(e, level, null));
        var gate = built.Root.GetComponentsInChildren<SlidingGate>().Single();
        var lane = new Vector3(gateProp.X, 0, gateProp.Z);

        // The cycle starts shut. With C, M and O for the closed, moving and open times, the three
        // looks fall at 1 s, at C + M + 2 s and at C + 2M + O + 2 s. The last two are each 2 s
        // into a hold, clear of the moments when the gate starts or stops.
        scene.Host.RunSeconds(1);
        Assert.Equal(0f, gate.Openness);
        Assert.Contains(OverlapAt(scene, lane), c => c.GameObject == gate.GameObject);

        scene.Host.RunSeconds(gateProp.ClosedSeconds + gateProp.MoveSeconds + 1);
        Assert.Equal(1f, gate.Openness);
        Assert.DoesNotContain(OverlapAt(scene, lane), c => c.GameObject == gate.GameObject);

        scene.Host.RunSeconds(gateProp.OpenSeconds + gateProp.MoveSeconds);
        Assert.Equal(0f, gate.Openness);
        Assert.Contains(OverlapAt(scene, lane), c => c.GameObject == gate.GameObject);
    }

    private static List<Collider> OverlapAt(LevelScene scene, Vector3 at)
    {
        var hits = new List<Collider>();
        scene.Host.Engine.Physics.OverlapCircle(at, 0.3f, hits);
        return hits;
    }

    /// <summary>Every object under the root in order: path, tag, flags, local pose and its components.</summary>
    private static List<string> Describe(SceneObject root)
    {
        var lines = new List<string>();
        // Goes depth first, parent before children, and keeps sibling order, so a reordered child
        // shows up as a difference as well as a missing one.
        void Walk(SceneObject o, string path)
        {
            var t = o.Transform;
            var components = string.Join(",", o.Components.Select(c => $"{c.GetType().Name}{(c.Enabled ? "" : "(off)")}"));
            // Poses are written to four decimals, so smaller rounding differences mostly vanish
            // from the comparison.
            lines.Add($"{path} [{o.Tag}] active={o.ActiveSelf} static={o.IsStatic} at={t.LocalPosition:F4} turn={t.LocalRotation:F4} scale={t.LocalScale:F4} {components}");
            foreach (var child in o.Children)
                Walk(child, $"{path}/{child.Name}");
        }
        Walk(root, root.Name);
        return lines;
    }

    private static bool HasAncestor(SceneObject obj, string name)
    {
        // The search starts at the object itself, so an object with the given name counts as its
        // own ancestor. It ends at the root, whose parent is null.
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Name == name)
                return true;
        }
        return false;
    }
}
