using System.Globalization;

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

    public static TextRuns Parse(string? text, float baseSize)
    {
        var runs = new TextRuns();
        Parse(text, baseSize, runs);
        return runs;
    }

    /// <summary>Fills <paramref name="runs"/> again in place, without allocating once its buffers are big enough.</summary>
    public static void Parse(ReadOnlySpan<char> text, float baseSize, TextRuns runs)
    {
        runs.Clear();
        var sizes = runs.OpenSizes;
        var size = baseSize;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryReadOpen(text, i, out var newSize, out var next))
                {
                    sizes.Add(size);
                    size = newSize;
                    i = next;
                    continue;
                }
                if (sizes.Count > 0 && text[i..].StartsWith(Close, StringComparison.OrdinalIgnoreCase))
                {
                    size = sizes[^1];
                    sizes.RemoveAt(sizes.Count - 1);
                    i += Close.Length;
                    continue;
                }
            }
            runs.Append(text[i], size);
            i++;
        }
    }

    private static bool TryReadOpen(ReadOnlySpan<char> text, int start, out float size, out int next)
    {
        size = 0;
        next = start;
        if (!text[start..].StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase))
            return false;
        var valueStart = start + OpenPrefix.Length;
        var length = text[valueStart..].IndexOf('>');
        if (length < 0)
            return false;
        var value = text.Slice(valueStart, length).Trim().Trim('"');
        if (value.IsEmpty || !IsPlainNumber(value)
            || !float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size)
            || size <= 0 || size > MaxSize)
            return false;
        next = valueStart + length + 1;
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
}
