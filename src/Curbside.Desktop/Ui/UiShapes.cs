/*
 * Wraps Raylib's immediate drawing calls so that UI code can work with ScreenRect, pixel radii and
 * float alphas. The shape methods draw at once and remember nothing, so a later shape covers an
 * earlier one. Clipping is the exception: BeginClip changes Raylib's scissor state, which holds
 * until EndClip. The colour helpers return a new colour and draw nothing.
 */
using System.Numerics;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>The drawing primitives the UI is made of, in screen pixels.</summary>
internal static class UiShapes
{
    /// <summary>The soft drop shadow under raised things, before their own alpha.</summary>
    public static readonly RlColor Shadow = new(0, 0, 0, 90);

    public static Rectangle ToRectangle(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void RoundedRect(ScreenRect r, float radius, RlColor color)
    {
        // Returning on an empty rectangle also keeps the division by the shorter side away from
        // zero.
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0)
            return;
        var shorter = MathF.Min(r.Width, r.Height);
        // Raylib wants the corner as a fraction of half the shorter side, not in pixels: radius 10
        // on a 100 by 40 rectangle gives 20 / 40 = 0.5, and any radius from 20 up gives 1.
        var roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        if (roundness < 0.01f)
            Raylib.DrawRectangleRec(ToRectangle(r), color);
        else
            Raylib.DrawRectangleRounded(ToRectangle(r), roundness, Segments(radius), color);
    }

    public static void RoundedOutline(ScreenRect r, float radius, float thickness, RlColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0)
            return;
        var shorter = MathF.Min(r.Width, r.Height);
        var roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(r), roundness, Segments(radius), thickness, color);
    }

    /// <summary>A triangle in any winding; Raylib only fills counter-clockwise ones.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        // With y pointing down, a positive cross product means clockwise on screen; swapping two
        // corners reverses the winding.
        if (cross > 0)
            (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(Vector2 from, Vector2 to, float thickness, RlColor color)
    {
        Raylib.DrawLineEx(from, to, thickness, color);
        Raylib.DrawCircleV(from, thickness / 2f, color);
        Raylib.DrawCircleV(to, thickness / 2f, color);
    }

    /// <summary>
    /// Scissor regions are whole pixels and do not nest, so end one clip before beginning the next.
    /// </summary>
    public static void BeginClip(ScreenRect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    public static void EndClip() => Raylib.EndScissorMode();

    /// <summary>A UI colour for Raylib, its alpha multiplied by the element's content alpha.</summary>
    public static RlColor Tint(Curbside.Platform.Rendering.Color color, float alpha) =>
        Curbside.Desktop.Rendering.ColorConversion.ToRaylib(color.WithAlpha(color.A * alpha));

    public static RlColor Darker(RlColor c, float keep) =>
        new((byte)(c.R * keep), (byte)(c.G * keep), (byte)(c.B * keep), c.A);

    /// <summary>
    /// Clamping before the cast stops an alpha above 1 from wrapping: 255 * 1.2 becomes 255, not
    /// 50.
    /// </summary>
    public static RlColor Fade(RlColor c, float alpha) => c with { A = (byte)Math.Clamp((int)MathF.Round(c.A * alpha), 0, 255) };

    /// <summary>
    /// One segment per two pixels of radius, within limits: radius 10 gives 6, 30 gives 15, 48 and
    /// above 24.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 6, 24);
}
