/*
 * Turns label text into runs of one size each, in a single left-to-right scan. Parse holds the
 * size in force, a stack of outer sizes and a buffer of pending text; a recognised tag flushes the
 * buffer under the old size before the size changes. A '<' that starts no usable tag falls through
 * into the buffer like other characters. PlainText goes through Parse, so both agree on what
 * counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace Curbside.Platform.Ui;

/// <summary>
/// Splits label text into runs by its <c>&lt;size=N&gt;…&lt;/size&gt;</c> tags (N in reference
/// pixels; they nest). Anything else that looks like a tag — unknown names, bad numbers, a
/// closing tag with nothing open — is ordinary text and shows as typed. A size left open runs
/// to the end.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<size=";
    private const string Close = "</size>";
    private const float MaxSize = 1000f;

    /// <summary>
    /// With base 28, "a&lt;size=40&gt;b&lt;/size&gt;c" gives a at 28, b at 40, c at 28. Null or
    /// empty text gives an empty list.
    /// </summary>
    public static IReadOnlyList<TextRun> Parse(string? text, float baseSize)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
            return runs;
        var sizes = new Stack<float>();
        var current = new StringBuilder();
        var size = baseSize;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryReadOpen(text, i, out var newSize, out var next))
                {
                    Flush(runs, current, size);
                    sizes.Push(size);
                    size = newSize;
                    i = next;
                    continue;
                }
                if (sizes.Count > 0 && string.Compare(text, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    Flush(runs, current, size);
                    size = sizes.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, size);
        return runs;
    }

    /// <summary>The text without the tags that were understood.</summary>
    public static string PlainText(string? text)
    {
        var sb = new StringBuilder();
        // The base size only affects how runs merge, not the joined text.
        foreach (var run in Parse(text, 1f))
            sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>
    /// On false, size may still hold a rejected number, so callers must ignore it.
    /// </summary>
    private static bool TryReadOpen(string text, int start, out float size, out int next)
    {
        size = 0;
        next = start;
        if (string.Compare(text, start, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0)
            return false;
        var valueStart = start + OpenPrefix.Length;
        var end = text.IndexOf('>', valueStart);
        if (end < 0)
            return false;
        var value = text.AsSpan(valueStart, end - valueStart).Trim().Trim('"');
        // The digit check runs first because TryParse accepts "NaN", which would pass both range
        // comparisons. A lone "." passes the digit check but fails TryParse.
        if (value.IsEmpty || !IsPlainNumber(value)
            || !float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size)
            || size <= 0 || size > MaxSize)
            return false;
        next = end + 1;
        return true;
    }

    private static bool IsPlainNumber(ReadOnlySpan<char> value)
    {
        foreach (var c in value)
        {
            if (!char.IsAsciiDigit(c) && c != '.')
                return false;
        }
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, float size)
    {
        if (current.Length == 0)
            return;
        var text = current.ToString();
        current.Clear();
        // Joins neighbours of equal size: at base 28, "a<size=28>b</size>" yields one run, "ab".
        if (runs.Count > 0 && runs[^1].Size == size)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
        else
            runs.Add(new TextRun(text, size));
    }
}
