/*
 * Holds a colour as four floats and offers hex parsing, blending and scaling. Nothing clamps the
 * channels, so results may leave 0..1.
 */
using System.Globalization;

namespace Curbside.Platform.Rendering;

/// <summary>An RGBA colour with channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; anything else is white, so a typo shows rather than crashes.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if ((s.Length != 6 && s.Length != 8)
            || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return White;
        // Six digits get an opaque alpha appended, so both forms unpack alike: ff8000 becomes
        // ff8000ff, giving (1, 0.502, 0, 1).
        if (s.Length == 6)
            v = (v << 8) | 0xff;
        return new Color(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// A t outside 0..1 extrapolates past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Scales brightness only; alpha stays as it was.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
