/*
 * Checks that a TextLayout updated in place, text after text, ends up the same as one laid out
 * from scratch. Each row of ChangingTexts is a sequence fed to one label and one reused layout,
 * and after each text Describe turns both layouts into strings for comparison. The order within a
 * row matters, because each text is laid over what the one before it left.
 */
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class TextLayoutTests
{
    // Glyphs of differing widths, so a piece cut or merged in the wrong place measures differently.
    private static float Measure(ReadOnlySpan<char> text, float size)
    {
        // At size 10, "1 m" measures 5.5 + 3 + 9 = 17.5.
        var width = 0f;
        foreach (var c in text)
            width += size * (c == ' ' ? 0.3f : char.IsAsciiDigit(c) ? 0.55f : c == 'm' ? 0.9f : 0.6f);
        return width;
    }

    private const string Caption = "Stop at the white line and  look both ways before you turn.";

    /// <summary>
    /// The sequences grow, shrink, empty and restyle the text, so pieces and lines have to be added
    /// and dropped again. In the last row even "mm" is too wide: at size 24 it measures 43.2
    /// against a width of 40.
    /// </summary>
    public static TheoryData<string, float, string[]> ChangingTexts => new()
    {
        { "a count gaining and losing digits", 0f, ["9", "10", "10", "99", "100", "1000", "7", "0", "12345"] },
        { "negative numbers", 0f, ["-1", "5", "-120", "-7", "0"] },
        { "a distance with its unit", 0f, ["2.5 m", "1.2 m", "0.4 m", "12.0 m", "", "3 m"] },
        { "sizes and lines", 0f, ["<size=40>12</size> coins", "<size=40>1234</size> coins\nnext level", "x", "a\n\nb", "<size=10>tiny</size>\nbig"] },
        { "a caption typing out, wrapped", 200f, [.. Typing(Caption), Caption, "Short.", .. Typing("Then go.")] },
        { "wrapped words longer than the width", 40f, ["mmmmmm mm", "m mmmmmmmm m", "  lead", "trail  ", "mm"] },
    };

    /// <summary>
    /// Gives every prefix from the empty one to the whole text, each followed by "_", so the last
    /// character moves along at each step.
    /// </summary>
    private static IEnumerable<string> Typing(string text) =>
        Enumerable.Range(0, text.Length + 1).Select(n => text[..n] + "_");

    [Theory]
    [MemberData(nameof(ChangingTexts))]
    public void ALayoutLaidAgainInPlace_MatchesAFreshOne(string changing, float wrapWidth, string[] texts)
    {
        var label = new TextLabel { FontSize = 24 };
        // Created outside the loop on purpose: a new one for each text would leave nothing over
        // from earlier texts to go wrong.
        var reused = new TextLayout();
        foreach (var text in texts)
        {
            label.SetText(text);
            reused.Update(label.Runs, 1.5f, wrapWidth, Measure);
            var fresh = new TextLayout();
            fresh.Lay(RichText.Parse(text, 24), 1.5f, wrapWidth, Measure);

            var (expected, actual) = (Describe(fresh, text), Describe(reused, label.Text));
            Assert.True(expected == actual, $"{changing}, at \"{text}\":\n fresh  {expected}\n reused {actual}");
        }
    }

    // Every line's pieces as they are drawn (text, size, the x each starts at), and the line's and the block's height.
    private static string Describe(TextLayout layout, string text)
    {
        // Pieces point into the text without its markup, so the tags are parsed away first. The
        // size passed here has no effect, since only the characters are used.
        var plain = RichText.Parse(text, 1f).Chars.ToString();
        var lines = new List<string>();
        for (var l = 0; l < layout.Count; l++)
        {
            var line = layout[l];
            // Adding up the widths gives each piece's start, so a wrong width also shows in the
            // pieces after it.
            var x = 0f;
            var pieces = new List<string>();
            foreach (var piece in line.Pieces)
            {
                pieces.Add(FormattableString.Invariant($"{plain.Substring(piece.Start, piece.Length)}@{piece.Size:0.##} x{x:0.##}"));
                x += piece.Width;
            }
            lines.Add(FormattableString.Invariant($"[{string.Join(" | ", pieces)} w{line.Width:0.##} max{line.MaxSize:0.##}]"));
        }
        return FormattableString.Invariant($"{string.Join(" ", lines)} h{layout.Height:0.##}");
    }
}
