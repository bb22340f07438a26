using Curbside.Desktop.Launch;

namespace Curbside.Desktop.Tests.Launch;

public class WindowSizeTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData(" 320x240 ", 320, 240)]
    public void Good_sizes_are_read(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out var error), error);
        Assert.Equal(new WindowSize(width, height), size);
    }

    [Theory]
    [InlineData("", "not a window size")]
    [InlineData("1280", "not a window size")]
    [InlineData("1280x", "not a window size")]
    [InlineData("wide x tall", "not a window size")]
    [InlineData("1280x720x2", "not a window size")]
    [InlineData("-1280x720", "not a window size")]
    [InlineData("1280.5x720", "not a window size")]
    [InlineData("100x100", "out of range")]
    [InlineData("99999x720", "out of range")]
    [InlineData("1280x99999999999", "not a window size")]
    public void Bad_sizes_are_refused_with_a_reason_and_leave_the_default(string text, string reason)
    {
        Assert.False(WindowSize.TryParse(text, out var size, out var error));
        Assert.Contains(reason, error);
        Assert.Equal(WindowSize.Default, size);
    }
}
