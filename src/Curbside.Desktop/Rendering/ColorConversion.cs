/*
 * Turns float colours into Raylib byte colours or alpha-less vectors.
 */
using System.Numerics;
using GameColor = Curbside.Platform.Rendering.Color;

namespace Curbside.Desktop.Rendering;

public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(GameColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector(GameColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Clamping before the cast stops wrap-around: 1.2 becomes 306, then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
