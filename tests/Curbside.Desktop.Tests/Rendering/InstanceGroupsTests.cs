using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public sealed class InstanceGroupsTests
{
    private static readonly Material s_paint = new("Paint", Color.White);
    private static readonly Material s_lamp = new("Lamp", Color.White);

    // A renderer of one frame: its mesh and material, and where it stands when it is in view.
    public sealed record Renderer(string Mesh, Material Material, float? InView);

    public static TheoryData<Renderer[]> Frames => new()
    {
        // Interleaved groups; the first renderer of the tyres is out of view yet sets their place.
        {
            [new("body", s_paint, 1), new("tyre", s_paint, null), new("body", s_paint, 2), new("tyre", s_paint, 3), new("body", s_lamp, 4), new("body", s_paint, 5)]
        },
        // Nothing in view: every group keeps its place with no copies.
        { [new("body", s_paint, null), new("tyre", s_paint, null)] },
        // More renderers than the room made up front, in three groups.
        { [.. Enumerable.Range(0, 300).Select(i => new Renderer(i % 3 == 0 ? "tyre" : "body", i % 5 == 0 ? s_lamp : s_paint, i % 4 == 0 ? null : i))] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_groups_copies_come_together_in_the_order_they_were_added(Renderer[] frame)
    {
        var groups = new InstanceGroups<string>();
        // A busier frame first, so what is left of it must not show in the next.
        Gather(groups, [new("body", s_lamp, 90), new("wheel", s_paint, 91), .. frame]);
        Gather(groups, frame);

        var expected = frame.Select(r => (r.Mesh, r.Material)).Distinct().ToArray();
        Assert.Equal(expected, groups.Used.Select(g => (g.Mesh, g.Material)));
        foreach (var g in groups.Used)
        {
            var placed = frame.Where(r => r.Mesh == g.Mesh && r.Material == g.Material && r.InView is not null).Select(r => r.InView!.Value);
            Assert.Equal(placed, groups.CopiesOf(g).ToArray().Select(m => m.M41));
        }
    }

    private static void Gather(InstanceGroups<string> groups, Renderer[] frame)
    {
        groups.Clear();
        foreach (var r in frame)
        {
            var group = groups.Join(r.Mesh, r.Material);
            if (r.InView is { } x)
                groups.Add(group, Matrix4x4.CreateTranslation(x, 0, 0));
        }
        groups.Lay();
    }
}
