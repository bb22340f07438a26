/*
 * Paints the menu's pictures with PictureBrush and serves them as textures. A property's first
 * read runs its Paint method through a Lazy, and later reads get the same texture or array.
 * Positions run from 0 to 1 with y growing downwards, and a later shape covers an earlier one, so
 * the order of a chain is part of the picture. Flags, avatars and weathers are picked by index, so
 * the order of their arrays matters to callers. Bands serves the striped flags, and Star scatters
 * the dots for the night and snow pictures.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>The menu's pictures, painted by code: flags, avatars, the four modes and the eight weathers.</summary>
internal static class MenuPictures
{
    private static readonly Color s_white = Color.FromHex("#f7f7f2");
    /// <summary>
    /// Being lazy, these cost no painting until a picture is asked for, and the palette colours are
    /// not read before then.
    /// </summary>
    private static readonly Lazy<Texture[]> s_flags = new(PaintFlags);
    private static readonly Lazy<Texture[]> s_avatars = new(PaintAvatars);
    private static readonly Lazy<Texture> s_parking = new(PaintParking);
    private static readonly Lazy<Texture> s_school = new(PaintSchool);
    private static readonly Lazy<Texture> s_city = new(PaintCity);
    private static readonly Lazy<Texture> s_drift = new(PaintDrift);
    private static readonly Lazy<Texture[]> s_weathers = new(PaintWeathers);

    /// <summary>
    /// Paired by index with the array PaintFlags returns: name 4, Japan, belongs to flag 4. Add,
    /// remove or move an entry in both places together.
    /// </summary>
    public static IReadOnlyList<string> FlagNames { get; } =
        ["Curbside", "France", "Germany", "Italy", "Japan", "Netherlands", "Sweden", "Ukraine", "Nigeria", "Ireland"];

    /// <summary>Flag 0 is the game's own chequered flag, shown before any flag is chosen.</summary>
    public static Texture[] Flags => s_flags.Value;

    /// <summary>
    /// Hands out the cached array itself, so writing to an element would change the picture for
    /// later readers too.
    /// </summary>
    public static Texture[] Avatars => s_avatars.Value;

    // The modes' cards.
    public static Texture ParkingMode => s_parking.Value;

    public static Texture SchoolMode => s_school.Value;

    public static Texture CityMode => s_city.Value;

    public static Texture DriftMode => s_drift.Value;

    /// <summary>Sunny, night, snow, dust, rain, sunset, autumn, underwater.</summary>
    public static Texture[] Weathers => s_weathers.Value;

    private static Texture[] PaintFlags()
    {
        static Texture Vertical(string name, params string[] hex) => Bands(name, hex, vertical: true);
        static Texture Horizontal(string name, params string[] hex) => Bands(name, hex, vertical: false);
        // Squares whose column and row add up to an even number are painted dark, on a grid of six
        // by six. At (0.2, 0.1) the sum is 1 + 0, odd, so the white base shows; the top-left
        // square has sum 0 and is dark.
        var chequer = new PictureBrush(s_white).Layer(p => ((int)(p.X * 6) + (int)(p.Y * 6)) % 2 == 0 ? 1f : 0f, Color.FromHex("#1f2023")).Paint("Flag Curbside");
        var japan = new PictureBrush(s_white).Circle(0.5f, 0.5f, 0.22f, Color.FromHex("#bc002d")).Paint("Flag Japan");
        // Rect takes left, top, right and bottom edges, not a size. The upright bar sits left of
        // the middle, from 0.3 to 0.44.
        var sweden = new PictureBrush(Color.FromHex("#006aa7")).Rect(0.3f, 0, 0.44f, 1, Color.FromHex("#fecc00")).Rect(0, 0.42f, 1, 0.58f, Color.FromHex("#fecc00")).Paint("Flag Sweden");
        return
        [
            chequer,
            Vertical("France", "#0055a4", "#ffffff", "#ef4135"),
            Horizontal("Germany", "#1f1f1f", "#dd0000", "#ffce00"),
            Vertical("Italy", "#009246", "#ffffff", "#ce2b37"),
            japan,
            Horizontal("Netherlands", "#ae1c28", "#ffffff", "#21468b"),
            sweden,
            Horizontal("Ukraine", "#0057b7", "#ffd700"),
            Vertical("Nigeria", "#008751", "#ffffff", "#008751"),
            Vertical("Ireland", "#169b62", "#ffffff", "#ff883e"),
        ];
    }

    /// <summary>
    /// Splits the picture into equal stripes, one per colour, left to right when vertical and top
    /// to bottom otherwise. At least one colour is needed, as the first is also the base.
    /// </summary>
    private static Texture Bands(string name, string[] hex, bool vertical)
    {
        var colors = hex.Select(Color.FromHex).ToArray();
        // The layer covers everything and picks its colour by position: with three colours, 0.5
        // gives 1.5, cut to index 1. Min keeps a position of exactly 1 on the last stripe, as 1 ×
        // 3 would index past the end.
        return new PictureBrush(colors[0])
            .Layer(_ => 1f, p => colors[Math.Min(colors.Length - 1, (int)((vertical ? p.X : p.Y) * colors.Length))])
            .Paint("Flag " + name);
    }

    private static Texture[] PaintAvatars()
    {
        (string Back, string Skin, string Hair, bool Long)[] looks =
        [
            ("#3d8bfd", "#f1c7a5", "#3b2a20", false), ("#ff9f1c", "#8d5a3b", "#1f1a17", true),
            ("#2ecc71", "#e0ac69", "#a0522d", false), ("#e74c3c", "#f6d5c0", "#e8c15a", true),
            ("#9b59b6", "#c68642", "#2b1d14", false), ("#1abc9c", "#ffdbac", "#6d4c41", true),
        ];
        return [.. looks.Select((l, i) =>
        {
            var hair = Color.FromHex(l.Hair);
            // The shoulders are a circle centred below the bottom edge, so only its top, from 0.63
            // down, shows. The hair disc comes before the face, which is smaller and lower and
            // leaves a rim of hair.
            var brush = new PictureBrush(Color.FromHex(l.Back))
                .Circle(0.5f, 1.05f, 0.42f, Color.FromHex("#23323f"))
                .Circle(0.5f, 0.45f, 0.26f, hair);
            // Must come before the face, which then covers the middle and leaves hair down both
            // sides. The brush is changed in place, so the result can be dropped.
            if (l.Long)
                brush.Rect(0.24f, 0.45f, 0.76f, 0.78f, hair);
            // The fringe goes over the top of the face and ends at 0.38, above the eyes at 0.5.
            return brush
                .Circle(0.5f, 0.5f, 0.22f, Color.FromHex(l.Skin))
                .Rect(0.27f, 0.26f, 0.73f, 0.38f, hair)
                .Circle(0.42f, 0.5f, 0.025f, Color.FromHex("#1f2023"))
                .Circle(0.58f, 0.5f, 0.025f, Color.FromHex("#1f2023"))
                .Line(new Vector2(0.43f, 0.61f), new Vector2(0.57f, 0.61f), 0.025f, Color.FromHex("#a0413c"))
                .Paint($"Avatar {i}");
        })];
    }

    /// <summary>
    /// The car, 0.37 to 0.63, fits between the bay lines at 0.3 and 0.7. On the blue disc, an
    /// upright stroke with a small ring at its upper right reads as a P.
    /// </summary>
    private static Texture PaintParking() =>
        new PictureBrush(Palette.Asphalt)
            .Line(new Vector2(0.3f, 0.15f), new Vector2(0.3f, 0.85f), 0.03f, s_white)
            .Line(new Vector2(0.7f, 0.15f), new Vector2(0.7f, 0.85f), 0.03f, s_white)
            .Line(new Vector2(0.3f, 0.15f), new Vector2(0.7f, 0.15f), 0.03f, Palette.Goal)
            .Rect(0.37f, 0.3f, 0.63f, 0.75f, Palette.Paints[0])
            .Rect(0.4f, 0.38f, 0.6f, 0.5f, Palette.Glass)
            .Circle(0.82f, 0.2f, 0.1f, Color.FromHex("#3d8bfd"))
            .Line(new Vector2(0.8f, 0.14f), new Vector2(0.8f, 0.26f), 0.025f, s_white)
            .Ring(0.82f, 0.17f, 0.03f, 0.022f, s_white)
            .Paint("Mode parking");

    /// <summary>
    /// The post overlaps both the road and the lamp box, so no gap shows at either end. Lamp
    /// centres are 0.13 apart with a radius of 0.06, leaving 0.01 between them.
    /// </summary>
    private static Texture PaintSchool() =>
        new PictureBrush(Color.FromHex("#8fc3ea"))
            .Rect(0, 0.78f, 1, 1, Palette.Asphalt)
            .Rect(0.46f, 0.55f, 0.54f, 0.8f, Color.FromHex("#555a60"))
            .Rect(0.36f, 0.12f, 0.64f, 0.58f, Color.FromHex("#26282c"))
            .Circle(0.5f, 0.22f, 0.06f, Color.FromHex("#e74c3c"))
            .Circle(0.5f, 0.35f, 0.06f, Color.FromHex("#5b4a1a"))
            .Circle(0.5f, 0.48f, 0.06f, Color.FromHex("#2ecc71"))
            .Paint("Mode driving school");

    /// <summary>
    /// Windows are the cells of a 22 by 18 grid with an even column and an even row, between
    /// heights 0.22 and 0.78. At (0.1, 0.45) the cell is 2, 8, so it is lit; at (0.1, 0.5) it is 2,
    /// 9, so it is not. Coverage of 0.7 lets some of the wall through.
    /// </summary>
    private static Texture PaintCity() =>
        new PictureBrush(Color.FromHex("#f5b971"))
            .Gradient(Color.FromHex("#f7c97e"), Color.FromHex("#e07a5f"))
            .Rect(0.05f, 0.35f, 0.25f, 0.8f, Color.FromHex("#3d405b"))
            .Rect(0.28f, 0.2f, 0.45f, 0.8f, Color.FromHex("#2b2d42"))
            .Rect(0.5f, 0.4f, 0.68f, 0.8f, Color.FromHex("#4a4e69"))
            .Rect(0.72f, 0.28f, 0.95f, 0.8f, Color.FromHex("#22223b"))
            .Layer(p => p.Y < 0.78f && p.Y > 0.22f && ((int)(p.X * 22) % 2 == 0) && ((int)(p.Y * 18) % 2 == 0) ? 0.7f : 0f, Color.FromHex("#ffd166"))
            .Rect(0, 0.8f, 1, 1, Palette.Asphalt)
            .Line(new Vector2(0.05f, 0.9f), new Vector2(0.3f, 0.9f), 0.02f, Palette.LaneYellow)
            .Line(new Vector2(0.45f, 0.9f), new Vector2(0.7f, 0.9f), 0.02f, Palette.LaneYellow)
            .Paint("Mode city");

    /// <summary>
    /// The two puffs of smoke are translucent and overlap, so they look thicker where they meet.
    /// The car comes last, to lie over the tyre tracks.
    /// </summary>
    private static Texture PaintDrift() =>
        new PictureBrush(Palette.Asphalt)
            .Ring(0.5f, 0.55f, 0.3f, 0.05f, Color.FromHex("#1b1c1f"))
            .Ring(0.5f, 0.55f, 0.2f, 0.05f, Color.FromHex("#1b1c1f"))
            .Circle(0.78f, 0.38f, 0.12f, s_white.WithAlpha(0.55f))
            .Circle(0.86f, 0.3f, 0.08f, s_white.WithAlpha(0.4f))
            .Rect(0.6f, 0.5f, 0.8f, 0.74f, Palette.Paints[1])
            .Paint("Mode drift");

    /// <summary>
    /// The eight brushes are only prepared here and painted together in the last line, whose order
    /// is the weather index.
    /// </summary>
    private static Texture[] PaintWeathers()
    {
        var sunny = new PictureBrush(Color.FromHex("#5dade2")).Gradient(Color.FromHex("#3d8bfd"), Color.FromHex("#a9d6f5"))
            .Circle(0.5f, 0.45f, 0.2f, Color.FromHex("#ffd34e"));
        for (var k = 0; k < 8; k++)
        {
            // Eight rays, 45 degrees apart, start at 0.27 from the centre, clear of the sun's
            // radius of 0.2. For k = 2 the direction is (0, 1), so the ray runs down from (0.5,
            // 0.72) to (0.5, 0.81).
            var a = k * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            sunny.Line(new Vector2(0.5f, 0.45f) + (dir * 0.27f), new Vector2(0.5f, 0.45f) + (dir * 0.36f), 0.04f, Color.FromHex("#ffd34e"));
        }
        // The crescent is a pale disc with a dark one, close to the sky's colour, laid over its
        // upper right. Stars come first so that neither disc has dots on it.
        var night = new PictureBrush(Color.FromHex("#0b1a33")).Gradient(Color.FromHex("#07101f"), Color.FromHex("#1c3260"))
            .Layer(p => Star(p, 7) ? 1f : 0f, s_white)
            .Circle(0.55f, 0.45f, 0.2f, Color.FromHex("#f4f1c9")).Circle(0.64f, 0.4f, 0.18f, Color.FromHex("#0d1c38"));
        // The flakes are as white as the ground, so they show only against the sky above 0.75.
        var snow = new PictureBrush(Color.FromHex("#cfe3f2")).Gradient(Color.FromHex("#a9c7e0"), Color.FromHex("#eef5fb"))
            .Rect(0, 0.75f, 1, 1, s_white).Layer(p => Star(p, 3) ? 1f : 0f, s_white);
        var dust = new PictureBrush(Color.FromHex("#d8b07a")).Gradient(Color.FromHex("#e6c28f"), Color.FromHex("#b5834a"))
            .Circle(0.5f, 0.4f, 0.14f, Color.FromHex("#f7e2b5").WithAlpha(0.7f))
            .Line(new Vector2(0.1f, 0.62f), new Vector2(0.7f, 0.62f), 0.03f, Color.FromHex("#f3dfb8"))
            .Line(new Vector2(0.3f, 0.74f), new Vector2(0.9f, 0.74f), 0.03f, Color.FromHex("#f3dfb8"))
            .Line(new Vector2(0.15f, 0.86f), new Vector2(0.55f, 0.86f), 0.03f, Color.FromHex("#f3dfb8"));
        // Two discs and a rectangle of one colour merge into a single cloud.
        var rain = new PictureBrush(Color.FromHex("#5f6b78")).Gradient(Color.FromHex("#4a5561"), Color.FromHex("#8795a3"))
            .Circle(0.38f, 0.35f, 0.16f, Color.FromHex("#d9dee3")).Circle(0.58f, 0.3f, 0.19f, Color.FromHex("#d9dee3")).Rect(0.25f, 0.33f, 0.78f, 0.48f, Color.FromHex("#d9dee3"));
        // Each drop slants 0.04 to the left, and odd ones reach 0.08 lower: drop 1 runs from
        // (0.39, 0.58) to (0.35, 0.8).
        for (var k = 0; k < 6; k++)
            rain.Line(new Vector2(0.3f + (k * 0.09f), 0.58f), new Vector2(0.26f + (k * 0.09f), 0.72f + ((k % 2) * 0.08f)), 0.025f, Color.FromHex("#7fc8ff"));
        // The sun's centre lies on the horizon at 0.72, so the ground painted over it leaves the
        // upper half.
        var sunset = new PictureBrush(Color.FromHex("#f39c5a")).Gradient(Color.FromHex("#6c3483"), Color.FromHex("#f5b041"))
            .Circle(0.5f, 0.72f, 0.22f, Color.FromHex("#ffdd73")).Rect(0, 0.72f, 1, 1, Color.FromHex("#2c2140"));
        // The trunk reaches up to 0.5, inside the crown, whose discs are painted later and hide
        // its top.
        var autumn = new PictureBrush(Color.FromHex("#f0b27a")).Gradient(Color.FromHex("#f8c471"), Color.FromHex("#ca6f1e"))
            .Rect(0.47f, 0.5f, 0.53f, 0.92f, Palette.Bark)
            .Circle(0.5f, 0.38f, 0.24f, Color.FromHex("#d35400")).Circle(0.36f, 0.46f, 0.14f, Color.FromHex("#e67e22")).Circle(0.65f, 0.46f, 0.14f, Color.FromHex("#c0392b"))
            .Circle(0.2f, 0.85f, 0.04f, Color.FromHex("#e67e22")).Circle(0.78f, 0.88f, 0.04f, Color.FromHex("#d35400"));
        var water = new PictureBrush(Color.FromHex("#1a5276")).Gradient(Color.FromHex("#48c9b0"), Color.FromHex("#154360"))
            .Ring(0.3f, 0.6f, 0.06f, 0.02f, s_white).Ring(0.45f, 0.4f, 0.04f, 0.018f, s_white).Ring(0.62f, 0.25f, 0.08f, 0.02f, s_white)
            .Rect(0.55f, 0.62f, 0.8f, 0.7f, Color.FromHex("#f5b041")).Circle(0.52f, 0.66f, 0.05f, Color.FromHex("#f5b041"));
        return [.. new[] { sunny, night, snow, dust, rain, sunset, autumn, water }.Select((b, i) => b.Paint($"Weather {i}"))];
    }

    // A sprinkle of dots, the same every time.
    private static bool Star(Vector2 p, int seed)
    {
        // Ten by ten cells, each holding one dot at most.
        var cell = new Vector2(MathF.Floor(p.X * 10), MathF.Floor(p.Y * 10));
        // The hash depends only on cell and seed, so every point of a cell agrees on its dot, and
        // another seed gives another pattern.
        var h = TileNoise.Hash((int)cell.X, (int)cell.Y, seed);
        if (h < 0.6f)
            return false;
        // The middle of the cell in picture units: cell (3, 4) gives (0.35, 0.45).
        var centre = (cell + new Vector2(0.5f)) / 10;
        // The same hash sets the size: 0.6 gives a radius of 0.012 and 0.8 gives 0.018. A radius
        // over 0.05 would be cut off at the cell's edge.
        return Vector2.Distance(p, centre) < 0.012f + (h - 0.6f) * 0.03f;
    }
}
