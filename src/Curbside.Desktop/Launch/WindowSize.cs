using System.Globalization;

namespace Curbside.Desktop.Launch;

/// <summary>A window size in pixels, written on the command line as <c>WIDTHxHEIGHT</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSide = 16384;

    public static WindowSize Default => new(1280, 720);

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
        if (width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
        {
            error = $"'{text}' is out of range; the window must be at least {MinWidth}x{MinHeight} and at most {MaxSide} on a side.";
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
