using System.Numerics;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Drift;

/// <summary>Which gate a drift course lights as the next, and how it shows the way through.</summary>
public class NextGateTests
{
    [Fact]
    public void OnlyTheNextGateShowsItsWayThrough_PointingAlongItsPass_AndTheLightMovesOnAsGatesArePassed()
    {
        using var run = new DriftRun();
        // Built from the last back to the first, so each can arm the one after it.
        var gates = run.Course.Children.Where(c => c.GetComponent<Checkpoint>() is not null).Reverse().ToList();
        Assert.True(gates.Count >= 2);
        for (var next = 0; next < gates.Count; next++)
        {
            var lit = gates.Select((g, i) => (i, g.FindChild("chek_main")!.FindChild("WayOnGround")!))
                .Where(p => p.Item2.ActiveInHierarchy).Select(p => p.i);
            Assert.Equal([next], lit);
            var arrow = gates[next].FindChild("chek_main")!.FindChild("WayOnGround")!.Transform;
            Assert.True(Vector3.Dot(arrow.Forward, gates[next].Transform.Forward) > 0.999f, $"gate {next + 1}'s arrow points {arrow.Forward}");
            // The guide over the car points at the lit gate too.
            var guide = run.Manager.GetComponent<GuideArrow>()!;
            var aim = run.Manager.GetComponent<BackOnTrack>()!.Route[guide.TargetIndex];
            Assert.True(Vector2.Distance(new(aim.X, aim.Z), new(gates[next].Transform.Position.X, gates[next].Transform.Position.Z)) < 0.01f,
                $"with gate {next + 1} lit the guide aims at {aim}");
            run.PutCarAt(gates[next]);
        }
    }

    [Fact]
    public void TheCourseOpensWithItsHint_AndItsOkSendsItAway()
    {
        using var run = new DriftRun();
        var banner = run.Manager.Nidle!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(DriftCourse.DefaultHint, banner.FindChild("Hint")!.GetComponent<TextLabel>()!.Text);
        Assert.True(run.Host.Press("HintOk"));
        run.Host.RunSeconds(1);
        Assert.False(banner.ActiveSelf);
    }
}
