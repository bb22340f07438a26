using System.Collections;

namespace Curbside.Platform.Ui;

/// <summary>
/// A label's text split into runs by size: the characters without their tags in one buffer, and
/// each run a stretch of it at one size. Filled again in place when the text changes, so text that
/// changes every frame makes no garbage; <see cref="Version"/> tells a painter its layout is stale.
/// Read as <see cref="TextRun"/>s it makes a string per run, for tests and tools.
/// </summary>
public sealed class TextRuns : IReadOnlyList<TextRun>
{
    private readonly List<(int Start, int Length, float Size)> _runs = new(2);
    private char[] _chars = [];
    private int _length;

    /// <summary>Changes each time the runs are filled again.</summary>
    public int Version { get; private set; }

    public int Count => _runs.Count;

    public TextRun this[int index] => new(TextOf(index).ToString(), SizeOf(index));

    /// <summary>Every run's characters, one after the other.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    public int StartOf(int index) => _runs[index].Start;

    public ReadOnlySpan<char> TextOf(int index) => _chars.AsSpan(_runs[index].Start, _runs[index].Length);

    /// <summary>In reference pixels.</summary>
    public float SizeOf(int index) => _runs[index].Size;

    /// <summary>Sizes of the tags open while parsing; kept here so parsing reuses it.</summary>
    internal List<float> OpenSizes { get; } = [];

    /// <summary>Makes room for text of this length, so parsing it later needs no more.</summary>
    internal void Reserve(int length)
    {
        if (_chars.Length < length)
            Array.Resize(ref _chars, length);
    }

    internal void Clear()
    {
        _runs.Clear();
        _length = 0;
        OpenSizes.Clear();
        Version++;
    }

    /// <summary>Adds a character at a size, to the last run when it has that size.</summary>
    internal void Append(char c, float size)
    {
        if (_length == _chars.Length)
            Array.Resize(ref _chars, Math.Max(16, _chars.Length * 2));
        _chars[_length] = c;
        if (_runs.Count > 0 && _runs[^1].Size == size)
            _runs[^1] = _runs[^1] with { Length = _runs[^1].Length + 1 };
        else
            _runs.Add((_length, 1, size));
        _length++;
    }

    public IEnumerator<TextRun> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
