using System.Collections;

namespace Curbside.Platform.Core;

/// <summary>
/// The last lines of the log, bounded: a run of identical lines takes one slot with a count, and
/// once <see cref="Capacity"/> slots are used the oldest go. Read as a plain list it gives back
/// every line, repeats included, oldest first, so a test can count how often something was said.
/// </summary>
public sealed class LogTail : IReadOnlyList<LogLine>
{
    private readonly Slot[] _slots;
    private int _first;
    private int _used;

    public LogTail(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _slots = new Slot[capacity];
    }

    /// <summary>How many runs of identical lines are kept.</summary>
    public int Capacity => _slots.Length;

    /// <summary>Lines kept, repeats included.</summary>
    public int Count { get; private set; }

    /// <summary>Lines that no longer fit and were let go, oldest first.</summary>
    public long Dropped { get; private set; }

    public LogLine this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            for (var i = 0; i < _used; i++)
            {
                var slot = _slots[(_first + i) % _slots.Length];
                if (index < slot.Count)
                    return slot.Line;
                index -= slot.Count;
            }
            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    internal void Add(LogLine line)
    {
        Count++;
        if (_used > 0)
        {
            ref var last = ref _slots[(_first + _used - 1) % _slots.Length];
            if (last.Line == line)
            {
                last.Count++;
                return;
            }
        }
        if (_used == _slots.Length)
        {
            ref var oldest = ref _slots[_first];
            Count -= oldest.Count;
            Dropped += oldest.Count;
            oldest = default;
            _first = (_first + 1) % _slots.Length;
            _used--;
        }
        _slots[(_first + _used) % _slots.Length] = new Slot(line, 1);
        _used++;
    }

    public IEnumerator<LogLine> GetEnumerator()
    {
        for (var i = 0; i < _used; i++)
        {
            var slot = _slots[(_first + i) % _slots.Length];
            for (var n = 0; n < slot.Count; n++)
                yield return slot.Line;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private record struct Slot(LogLine Line, int Count);
}
