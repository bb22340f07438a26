using System.Globalization;

namespace Curbside.Desktop.Launch;

/// <summary>A window size in pixels, written on the command line as <c>WIDTHxHEIGHT</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;

    public static WindowSize Default => new(1280, 720);

    /// <summary>
    /// An 8K screen. Any larger costs seconds and gigabytes before the first frame, and no screen
    /// shows it; the window is fitted to the real screen once it is open.
    /// </summary>
    public static WindowSize Max => new(7680, 4320);

    /// <summary>Reads "1280x720" (an upper-case X works too); the error says what is wrong.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = Default;
        error = "";
        var parts = (text ?? "").Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, e.g. 1280x720.";
            return false;
        }
        if (width < MinWidth || height < MinHeight || width > Max.Width || height > Max.Height)
        {
            error = $"'{text}' is out of range; the window must be at least {MinWidth}x{MinHeight} and at most {Max}.";
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>
    /// This size shrunk to fit the screen and the largest frame the graphics card can draw; a
    /// zero in either stands for "unknown" and limits nothing.
    /// </summary>
    public WindowSize FitWithin(WindowSize screen, int gpuMaxSide)
    {
        return new WindowSize(Limit(Limit(Width, screen.Width), gpuMaxSide), Limit(Limit(Height, screen.Height), gpuMaxSide));
    }

    public override string ToString() => $"{Width}x{Height}";

    private static int Limit(int value, int limit) => limit > 0 ? Math.Min(value, limit) : value;
}
