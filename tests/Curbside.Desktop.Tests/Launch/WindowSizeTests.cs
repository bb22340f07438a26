/*
 * Checks how WindowSize reads text and how it shrinks to what the hardware can show. Parsing is
 * tried on both sides of its limits, and a refusal must give a reason as well as a usable size.
 * Fitting is tried with screen and graphics-card limits, alone and together.
 */
using Curbside.Desktop.Launch;

namespace Curbside.Desktop.Tests.Launch;

public class WindowSizeTests
{
    /// <summary>
    /// Covers a capital X, surrounding spaces and the largest accepted size, so the upper limit is
    /// inclusive.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData(" 320x240 ", 320, 240)]
    [InlineData("7680x4320", 7680, 4320)]
    public void Good_sizes_are_read(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out var error), error);
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// One pixel over either limit is refused. The last row's height does not fit an int, and is
    /// expected to count as unreadable rather than too large.
    /// </summary>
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
    [InlineData("7681x720", "at most 7680x4320")]
    [InlineData("1280x4321", "at most 7680x4320")]
    [InlineData("16384x16384", "at most 7680x4320")]
    [InlineData("1280x99999999999", "not a window size")]
    public void Bad_sizes_are_refused_with_a_reason_and_leave_the_default(string text, string reason)
    {
        Assert.False(WindowSize.TryParse(text, out var size, out var error));
        Assert.Contains(reason, error);
        // Callers that ignore the result still get the default size.
        Assert.Equal(WindowSize.Default, size);
    }

    [Theory]
    [InlineData("1280x720", "1920x1080", 16384, "1280x720")]
    [InlineData("7680x4320", "1280x720", 16384, "1280x720")]
    [InlineData("2560x1440", "3840x1080", 16384, "2560x1080")]
    [InlineData("7680x4320", "7680x4320", 4096, "4096x4096")]
    [InlineData("7680x4320", "0x0", 0, "7680x4320")]
    [InlineData("1920x1080", "0x0", 1024, "1024x1024")]
    public void A_window_is_fitted_to_the_screen_and_the_graphics_card(string asked, string screen, int gpuMaxSide, string fitted)
    {
        // Width and height are limited separately, without keeping the shape: 2560x1440 on a
        // 3840x1080 screen gives 2560x1080. A zero screen or card limit means no limit.
        Assert.Equal(Size(fitted), Size(asked).FitWithin(Size(screen), gpuMaxSide));
    }

    /// <summary>
    /// Builds the size directly, without TryParse's range check, because the rows need 0x0.
    /// </summary>
    private static WindowSize Size(string text)
    {
        var parts = text.Split('x');
        return new WindowSize(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
