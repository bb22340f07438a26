using System.Numerics;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class SkyGradientTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 90f, 360f)]       // level: mid-screen
    [InlineData(0f, -1f, 2f, 90f, 180f)]      // looking down 26.6° with a 90° view: a quarter up
    [InlineData(0f, -1f, 1f, 90f, 0f)]        // looking down 45° with a 90° view: the top edge
    [InlineData(0f, -1f, 0f, 60f, 0f)]        // straight down: no sky
    [InlineData(0f, 1f, 0.2f, 60f, 720f)]     // steeply up: sky everywhere
    [InlineData(1f, 0f, 0f, 60f, 360f)]       // the heading does not matter
    public void The_horizon_row_follows_the_camera_pitch(float x, float y, float z, float fov, float expected)
    {
        Assert.Equal(expected, SkyGradient.HorizonY(new Vector3(x, y, z), fov, 720), 1);
    }
}
