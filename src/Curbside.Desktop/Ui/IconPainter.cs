/*
 * Turns a UiIcon value into a few Raylib shapes. Draw centres a square Box in the given rect and
 * hands it to the method for that icon. Box converts fractions of its side into screen points,
 * lengths and rects, so an icon scales as a whole and holds no pixel sizes. Shapes within an icon
 * are painted back to front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws the UI icons from circles, rings, rectangles and triangles, in the largest square that
/// fits the rect. Coin and star keep their gold unless the image is tinted; the rest take the
/// image's colour.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Both golds are opaque here; they are faded by the requested alpha when used, so an untinted
    /// coin or star still follows its image's opacity.
    /// </summary>
    private static readonly RlColor s_gold = new(255, 193, 46, 255);
    private static readonly RlColor s_goldRim = new(230, 150, 10, 255);

    public static void Draw(UiIcon icon, ScreenRect rect, RlColor color, bool tinted, float rotation = 0)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        if (side <= 0 || color.A == 0)
            return;
        var box = new Box(rect.Center - new Vector2(side / 2f), side);
        // There is no default case, so a value without a case, such as None, draws nothing. Only
        // Coin and Star look at tinted, and only SteeringWheel turns with rotation.
        switch (icon)
        {
            case UiIcon.Coin: Coin(box, color, tinted); break;
            case UiIcon.Lock: Lock(box, color); break;
            case UiIcon.Star: Star(box, tinted ? color : UiShapes.Fade(s_gold, color.A / 255f)); break;
            case UiIcon.Check: Check(box, color); break;
            case UiIcon.Pause: Pause(box, color); break;
            case UiIcon.Play: Play(box, color); break;
            case UiIcon.Home: Home(box, color); break;
            case UiIcon.Restart: Restart(box, color); break;
            case UiIcon.Next: Next(box, color); break;
            case UiIcon.Settings: Settings(box, color); break;
            case UiIcon.Car: Car(box, color); break;
            case UiIcon.Back: Back(box, color); break;
            case UiIcon.ArrowLeft: Arrow(box, color, 180); break;
            case UiIcon.ArrowRight: Arrow(box, color, 0); break;
            case UiIcon.ArrowUp: Arrow(box, color, 270); break;
            case UiIcon.ArrowDown: Arrow(box, color, 90); break;
            case UiIcon.SteeringWheel: SteeringWheel(box, color, rotation); break;
            case UiIcon.Handbrake: Handbrake(box, color); break;
        }
    }

    private static void Coin(Box b, RlColor color, bool tinted)
    {
        var alpha = color.A / 255f;
        var face = tinted ? color : UiShapes.Fade(s_gold, alpha);
        var rim = tinted ? Darker(color, 0.75f) : UiShapes.Fade(s_goldRim, alpha);
        var centre = b.At(0.5f, 0.5f);
        Raylib.DrawCircleV(centre, b.Len(0.48f), rim);
        Raylib.DrawCircleV(centre, b.Len(0.39f), face);
        Raylib.DrawRing(centre, b.Len(0.3f), b.Len(0.34f), 0, 360, 36, UiShapes.Fade(rim, 0.6f));
        UiShapes.RoundedRect(b.Rect(0.45f, 0.32f, 0.55f, 0.68f), b.Len(0.05f), rim);
        Raylib.DrawCircleV(b.At(0.34f, 0.3f), b.Len(0.055f), new RlColor(255, 255, 255, (int)(150 * alpha)));
    }

    private static void Lock(Box b, RlColor c)
    {
        // 180 to 360 degrees is the upper half of the ring on screen. Its ends span 0.25 to 0.34
        // and 0.66 to 0.75 across, the same as the two bars below, which carry the shackle down
        // into the body.
        Raylib.DrawRing(b.At(0.5f, 0.42f), b.Len(0.16f), b.Len(0.25f), 180, 360, 24, c);
        Raylib.DrawRectangleRec(UiShapes.ToRectangle(b.Rect(0.25f, 0.41f, 0.34f, 0.5f)), c);
        Raylib.DrawRectangleRec(UiShapes.ToRectangle(b.Rect(0.66f, 0.41f, 0.75f, 0.5f)), c);
        UiShapes.RoundedRect(b.Rect(0.16f, 0.47f, 0.84f, 0.92f), b.Len(0.08f), c);
        var hole = Darker(c, 0.45f);
        Raylib.DrawCircleV(b.At(0.5f, 0.63f), b.Len(0.07f), hole);
        UiShapes.Triangle(b.At(0.5f, 0.62f), b.At(0.44f, 0.8f), b.At(0.56f, 0.8f), hole);
    }

    private static void Star(Box b, RlColor c)
    {
        // Centred a little low because the lower tips reach only about 0.4 of the side down; the
        // star then runs from 0.04 to about 0.94.
        var centre = b.At(0.5f, 0.54f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var radius = b.Len(i % 2 == 0 ? 0.5f : 0.21f);
            points[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        // A star is not convex, so it is filled as a fan from the centre; the modulo joins the
        // last point to the first.
        for (var i = 0; i < 10; i++)
            UiShapes.Triangle(centre, points[i], points[(i + 1) % 10], c);
    }

    private static void Check(Box b, RlColor c)
    {
        var thick = b.Len(0.14f);
        UiShapes.Stroke(b.At(0.18f, 0.52f), b.At(0.42f, 0.76f), thick, c);
        UiShapes.Stroke(b.At(0.42f, 0.76f), b.At(0.84f, 0.28f), thick, c);
    }

    private static void Pause(Box b, RlColor c)
    {
        UiShapes.RoundedRect(b.Rect(0.22f, 0.16f, 0.42f, 0.84f), b.Len(0.05f), c);
        UiShapes.RoundedRect(b.Rect(0.58f, 0.16f, 0.78f, 0.84f), b.Len(0.05f), c);
    }

    private static void Play(Box b, RlColor c) =>
        UiShapes.Triangle(b.At(0.27f, 0.14f), b.At(0.27f, 0.86f), b.At(0.86f, 0.5f), c);

    private static void Home(Box b, RlColor c)
    {
        UiShapes.Triangle(b.At(0.5f, 0.08f), b.At(0.06f, 0.5f), b.At(0.94f, 0.5f), c);
        // Two walls and a lintel leave the door open from 0.42 to 0.58. The lintel runs 0.01 into
        // each wall so that no seam shows.
        Fill(b.Rect(0.2f, 0.48f, 0.42f, 0.9f), c);
        Fill(b.Rect(0.58f, 0.48f, 0.8f, 0.9f), c);
        Fill(b.Rect(0.41f, 0.48f, 0.59f, 0.62f), c);
    }

    private static void Restart(Box b, RlColor c)
    {
        var centre = b.At(0.5f, 0.54f);
        // The arc covers 300 degrees, clockwise from -30 to the top at 270. The arrowhead sits at
        // that end and points right, into the 60 degree gap.
        Raylib.DrawRing(centre, b.Len(0.23f), b.Len(0.35f), -30, 270, 36, c);
        UiShapes.Triangle(b.At(0.46f, 0.04f), b.At(0.46f, 0.34f), b.At(0.68f, 0.19f), c);
    }

    private static void Next(Box b, RlColor c)
    {
        UiShapes.Triangle(b.At(0.18f, 0.16f), b.At(0.18f, 0.84f), b.At(0.66f, 0.5f), c);
        UiShapes.RoundedRect(b.Rect(0.68f, 0.16f, 0.82f, 0.84f), b.Len(0.04f), c);
    }

    private static void Back(Box b, RlColor c)
    {
        UiShapes.Triangle(b.At(0.1f, 0.5f), b.At(0.5f, 0.14f), b.At(0.5f, 0.86f), c);
        UiShapes.RoundedRect(b.Rect(0.44f, 0.37f, 0.9f, 0.63f), b.Len(0.04f), c);
    }

    private static void Settings(Box b, RlColor c)
    {
        var centre = b.At(0.5f, 0.5f);
        var tooth = b.Len(0.18f);
        for (var i = 0; i < 8; i++)
        {
            var rect = new Rectangle(centre.X, centre.Y, tooth, tooth);
            // The origin is the pivot within the tooth: 0.47 below its top edge, placed on the
            // centre. Each tooth spans radii 0.29 to 0.47 and so overlaps the ring, which ends at
            // 0.35.
            Raylib.DrawRectanglePro(rect, new Vector2(tooth / 2f, b.Len(0.47f)), i * 45f, c);
        }
        Raylib.DrawRing(centre, b.Len(0.14f), b.Len(0.35f), 0, 360, 36, c);
    }

    private static void Car(Box b, RlColor c)
    {
        var dark = Darker(c, 0.5f);
        UiShapes.RoundedRect(b.Rect(0.24f, 0.26f, 0.74f, 0.54f), b.Len(0.1f), c);
        UiShapes.RoundedRect(b.Rect(0.05f, 0.45f, 0.95f, 0.73f), b.Len(0.09f), c);
        UiShapes.RoundedRect(b.Rect(0.3f, 0.31f, 0.47f, 0.46f), b.Len(0.03f), dark);
        UiShapes.RoundedRect(b.Rect(0.51f, 0.31f, 0.68f, 0.46f), b.Len(0.03f), dark);
        foreach (var x in new[] { 0.28f, 0.72f })
        {
            Raylib.DrawCircleV(b.At(x, 0.74f), b.Len(0.13f), dark);
            Raylib.DrawCircleV(b.At(x, 0.74f), b.Len(0.05f), c);
        }
    }

    /// <summary>A fat arrow pointing along the angle (degrees, clockwise from the right).</summary>
    private static void Arrow(Box b, RlColor c, float degrees)
    {
        var centre = b.At(0.5f, 0.5f);
        // Turns a point of the right-facing arrow about the centre. With 90 degrees the tip at
        // (0.92, 0.5) moves to (0.5, 0.92), so the arrow points down.
        Vector2 P(float x, float y) => centre + Rotate(new Vector2((x - 0.5f) * b.Side, (y - 0.5f) * b.Side), degrees);
        UiShapes.Triangle(P(0.92f, 0.5f), P(0.45f, 0.1f), P(0.45f, 0.9f), c);
        // The shaft is split into two triangles because an axis-aligned rectangle could not follow
        // the rotation.
        UiShapes.Triangle(P(0.12f, 0.33f), P(0.47f, 0.33f), P(0.47f, 0.67f), c);
        UiShapes.Triangle(P(0.12f, 0.33f), P(0.47f, 0.67f), P(0.12f, 0.67f), c);
    }

    private static void SteeringWheel(Box b, RlColor c, float degrees)
    {
        var centre = b.At(0.5f, 0.5f);
        Raylib.DrawRing(centre, b.Len(0.38f), b.Len(0.48f), 0, 360, 48, c);
        Raylib.DrawCircleV(centre, b.Len(0.12f), c);
        foreach (var spoke in new[] { 90f, 210f, 330f })
        {
            // At rest the spokes point down, upper left and upper right. A tip at 0.42 ends within
            // the rim's band of 0.38 to 0.48, so no gap shows.
            var tip = centre + Rotate(new Vector2(b.Len(0.42f), 0), spoke + degrees);
            UiShapes.Stroke(centre, tip, b.Len(0.09f), c);
        }
        // A mark at the top shows how far the wheel is turned.
        var mark = centre + Rotate(new Vector2(0, -b.Len(0.43f)), degrees);
        Raylib.DrawCircleV(mark, b.Len(0.06f), new RlColor((byte)255, (byte)159, (byte)28, c.A));
    }

    /// <summary>A "P" in a ring: the parking brake lamp.</summary>
    private static void Handbrake(Box b, RlColor c)
    {
        Raylib.DrawRing(b.At(0.5f, 0.5f), b.Len(0.4f), b.Len(0.48f), 0, 360, 40, c);
        Fill(b.Rect(0.36f, 0.24f, 0.47f, 0.76f), c);
        // The right half ring is the bowl of the letter. The two short bars below match its
        // thickness, at 0.23 to 0.33 and 0.47 to 0.57, and join it to the stem.
        Raylib.DrawRing(b.At(0.5f, 0.4f), b.Len(0.07f), b.Len(0.17f), -90, 90, 20, c);
        Fill(b.Rect(0.4f, 0.23f, 0.5f, 0.33f), c);
        Fill(b.Rect(0.4f, 0.47f, 0.5f, 0.57f), c);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        // Screen y grows downwards, so a positive angle turns clockwise: (1, 0) by 90 degrees
        // becomes (0, 1), which is down.
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private static void Fill(ScreenRect r, RlColor c) => Raylib.DrawRectangleRec(UiShapes.ToRectangle(r), c);

    /// <summary>
    /// The share to keep must lie between 0 and 1 so the products fit a byte. Fractions are cut
    /// off, so 255 at 0.75 gives 191; alpha is left alone.
    /// </summary>
    private static RlColor Darker(RlColor c, float keep) =>
        new((byte)(c.R * keep), (byte)(c.G * keep), (byte)(c.B * keep), c.A);

    /// <summary>The icon's square; points are given as fractions of its side.</summary>
    private readonly record struct Box(Vector2 Origin, float Side)
    {
        public Vector2 At(float x, float y) => Origin + new Vector2(x * Side, y * Side);

        public float Len(float fraction) => fraction * Side;

        /// <summary>
        /// Takes two opposite corners, not a corner and a size, so x1 and y1 must not be less than
        /// x0 and y0.
        /// </summary>
        public ScreenRect Rect(float x0, float y0, float x1, float y1) =>
            new(Origin.X + (x0 * Side), Origin.Y + (y0 * Side), (x1 - x0) * Side, (y1 - y0) * Side);
    }
}
