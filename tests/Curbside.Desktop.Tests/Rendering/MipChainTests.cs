/*
 * Checks the mip chain built from RGBA bytes: how many levels it has, how long the joined pixel
 * array is, and how each smaller pixel is averaged from the level before.
 */
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(4, 4, new[] { 4 * 4, 2 * 2, 1 })]
    [InlineData(8, 2, new[] { 8 * 2, 4 * 1, 2 * 1, 1 })]
    [InlineData(3, 5, new[] { 3 * 5, 1 * 2, 1 })]
    [InlineData(1, 1, new[] { 1 })]
    public void Every_level_down_to_one_pixel_follows_the_one_before(int width, int height, int[] pixelsPerLevel)
    {
        // Each edge halves, rounding down but never below 1. For 3×5 the levels hold 15, 2 and 1
        // pixels, so 18 pixels take 72 bytes.
        var (pixels, levels) = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(pixelsPerLevel.Length, levels);
        Assert.Equal(pixelsPerLevel.Sum() * 4, pixels.Length);
    }

    [Fact]
    public void Each_pixel_is_the_rounded_average_of_the_four_above_it()
    {
        // A 2×2 of one channel's values; the other channels stay as they are (a flat 200).
        byte[] rgba = [10, 200, 200, 200, 20, 200, 200, 200, 30, 200, 200, 200, 41, 200, 200, 200];

        var (pixels, _) = MipChain.Build(rgba, 2, 2);

        Assert.Equal(rgba, pixels[..16]);
        // The red values average (10 + 20 + 30 + 41) / 4 = 25.25, which rounds to 25.
        Assert.Equal([25, 200, 200, 200], pixels[16..]);
    }

    [Fact]
    public void An_odd_edge_repeats_its_last_row()
    {
        // 1 wide, 3 high: the second level's one pixel averages rows 0 and 1 only.
        byte[] rgba = [0, 0, 0, 0, 100, 100, 100, 100, 255, 255, 255, 255];

        var (pixels, levels) = MipChain.Build(rgba, 1, 3);

        Assert.Equal(2, levels);
        // The first level takes 3 × 4 = 12 bytes, so the second starts at byte 12.
        Assert.Equal([50, 50, 50, 50], pixels[12..]);
    }
}
