/*
 * Checks that a requested text size maps to a prepared font size at or just above it, and to the
 * nearest end when it is out of range.
 */
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class FontSizesTests
{
    [Fact]
    public void Text_is_drawn_from_the_next_step_up_and_never_scaled_down_more_than_a_quarter()
    {
        for (var size = 10f; size <= FontSizes.Largest; size += 0.5f)
        {
            var step = FontSizes.For(size);
            // For size 20 the step must lie between 20 and 26.
            Assert.InRange(step, size, (size * 1.25f) + 1f);
        }
    }

    [Theory]
    [InlineData(0f, FontSizes.Smallest)]
    [InlineData(3f, FontSizes.Smallest)]
    [InlineData(1000f, FontSizes.Largest)]
    public void Sizes_beyond_the_range_use_its_ends(float size, int expected) =>
        Assert.Equal(expected, FontSizes.For(size));
}
