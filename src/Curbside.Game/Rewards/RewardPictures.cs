using Curbside.Game.Menu.Screens;

namespace Curbside.Game.Rewards;

/// <summary>
/// The calendar's pictures, painted by code: a stack of star tokens that grows through the week,
/// and a wrapped present for the seventh day.
/// </summary>
internal static class RewardPictures
{
    private static readonly Color s_gold = Color.FromHex("#ffc53d");
    private static readonly Color s_goldEdge = Color.FromHex("#c98a0b");
    private static readonly Color s_star = Color.FromHex("#fff4c2");
    private static readonly Color s_box = Color.FromHex("#d63c4a");
    private static readonly Color s_boxShade = Color.FromHex("#a82834");
    private static readonly Lazy<Texture[]> s_days = new(() => [.. Enumerable.Range(1, 7).Select(Paint)]);

    /// <summary>The picture of a calendar day (1..7).</summary>
    public static Texture Day(int day) => s_days.Value[Math.Clamp(day, 1, 7) - 1];

    /// <summary>The present alone, for the menu's daily-reward button.</summary>
    public static Texture Present => Day(7);

    private static Texture Paint(int day)
    {
        var brush = new PictureBrush(new Color(0, 0, 0, 0));
        if (day == 7)
            return PaintPresent(brush).Paint("Daily reward day 7");
        // One token on days 1-2, two on 3-4, three on 5-6, each a little higher up the stack.
        var tokens = ((day - 1) / 2) + 1;
        for (var t = 0; t < tokens; t++)
        {
            var x = 0.5f + ((t - ((tokens - 1) / 2f)) * 0.2f);
            var y = 0.56f - (MathF.Abs(t - ((tokens - 1) / 2f)) < 0.01f ? 0.06f : 0f);
            Token(brush, x, y, tokens == 1 ? 0.34f : 0.27f);
        }
        return brush.Paint($"Daily reward day {day}");
    }

    private static void Token(PictureBrush brush, float x, float y, float r)
    {
        brush.Circle(x, y + (r * 0.12f), r, s_goldEdge)
            .Circle(x, y, r, s_gold)
            .Ring(x, y, r * 0.8f, r * 0.08f, s_goldEdge)
            .Layer(p => Star(p, new Vector2(x, y), r * 0.55f), s_star);
    }

    private static PictureBrush PaintPresent(PictureBrush brush) =>
        brush.Rect(0.16f, 0.42f, 0.84f, 0.88f, s_box)
            .Rect(0.16f, 0.42f, 0.84f, 0.5f, s_boxShade)
            .Rect(0.1f, 0.3f, 0.9f, 0.44f, s_box)
            .Rect(0.44f, 0.3f, 0.56f, 0.88f, s_gold)
            .Ring(0.38f, 0.22f, 0.09f, 0.05f, s_gold)
            .Ring(0.62f, 0.22f, 0.09f, 0.05f, s_gold)
            .Circle(0.5f, 0.28f, 0.05f, s_goldEdge);

    /// <summary>Coverage of a five-pointed star of outer radius <paramref name="r"/>, point up, with a soft edge.</summary>
    private static float Star(Vector2 p, Vector2 centre, float r)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.X, -d.Y);
        var sector = MathF.Tau / 5;
        var a = MathF.Abs(((angle % sector) + sector) % sector - (sector / 2)) / (sector / 2);
        // From the inner radius between points (a = 0) out to the tip (a = 1).
        var edge = r * (0.45f + (0.55f * a * a));
        return Math.Clamp((edge - d.Length()) * 128 + 0.5f, 0f, 1f);
    }
}
