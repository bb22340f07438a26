using System.Numerics;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class OcclusionBufferTests
{
    /// <summary>A wall 20 m wide and 10 m high, 1 m thick, across the view 20 m ahead of a camera at eye height looking along +Z.</summary>
    private static OcclusionBuffer WallAhead(params Matrix4x4[] more)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(new Vector3(0, 1.5f, 0), new Vector3(0, 1.5f, 1), Vector3.UnitY, 60, 16f / 9f, 0.1f, 500);
        foreach (var wall in more.Length > 0 ? more : [Wall(-10, 10)])
            buffer.AddBox(wall);
        return buffer;
    }

    private static Matrix4x4 Wall(float fromX, float toX, float height = 10) =>
        Matrix4x4.CreateScale(toX - fromX, height, 1) * Matrix4x4.CreateTranslation((fromX + toX) / 2, height / 2, 20.5f);

    [Theory]
    [InlineData(-1, 0, 40, 1, 2, 42, true)] // a car well behind the wall
    [InlineData(-1, 0.5f, 21.2f, 1, 2, 23, true)] // just behind its back face
    [InlineData(-1, 0, 15, 1, 2, 17, false)] // in front of it
    [InlineData(-1, 0, 19, 1, 2, 25, false)] // reaching through it towards the camera
    [InlineData(-1, 0, 40, 1, 40, 42, false)] // a tower standing taller than it behind
    [InlineData(30, 0, 40, 32, 2, 42, false)] // beside it, in the open
    [InlineData(-1, 0, -10, 1, 2, -8, false)] // behind the camera
    public void A_box_is_hidden_only_when_wholly_behind_the_wall(float x0, float y0, float z0, float x1, float y1, float z1, bool hidden)
    {
        var box = new WorldBounds(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

        Assert.Equal(hidden, WallAhead().Hides(box));
    }

    [Fact]
    public void A_gap_between_two_walls_lets_what_is_behind_it_show()
    {
        var behindTheGap = new WorldBounds(new Vector3(-0.5f, 0, 60), new Vector3(0.5f, 2, 61));
        var behindAWall = new WorldBounds(new Vector3(-6, 0, 60), new Vector3(-5, 2, 61));

        var buffer = WallAhead(Wall(-10, -0.3f), Wall(0.3f, 10));

        Assert.False(buffer.Hides(behindTheGap));
        Assert.True(buffer.Hides(behindAWall));
    }

    [Fact]
    public void A_wall_cut_by_the_near_clip_or_beyond_the_far_one_hides_nothing()
    {
        var behind = new WorldBounds(new Vector3(-1, 0, 60), new Vector3(1, 2, 62));
        var buffer = new OcclusionBuffer();
        buffer.Begin(new Vector3(0, 1.5f, 0), new Vector3(0, 1.5f, 1), Vector3.UnitY, 60, 16f / 9f, 0.1f, 50);
        // Around the camera, and out past the far clip.
        buffer.AddBox(Matrix4x4.CreateScale(20, 10, 4) * Matrix4x4.CreateTranslation(0, 5, 0));
        buffer.AddBox(Matrix4x4.CreateScale(40, 30, 2) * Matrix4x4.CreateTranslation(0, 5, 55));

        Assert.False(buffer.Hides(behind));
    }
}
