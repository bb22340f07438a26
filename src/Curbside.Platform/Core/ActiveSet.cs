using System.Collections;

namespace Curbside.Platform.Core;

/// <summary>
/// The components of one kind that are enabled on active objects, kept by their own enable and
/// disable rather than found by a scan, and walked in the order they were created (as the run's
/// component list is) whatever order they came and went in. Adding or removing one twice is harmless.
/// A walk whose hooks change the set goes on with <see cref="NextAfter"/>.
/// </summary>
public sealed class ActiveSet<T> : IReadOnlyList<T> where T : Component
{
    private static readonly Comparer<T> s_byCreation = Comparer<T>.Create(static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder));

    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public bool Contains(T item) => _items.BinarySearch(item, s_byCreation) >= 0;

    /// <summary>A struct enumerator, so a walk every frame allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item)
    {
        // Most come in creation order: a whole new scene is appended without a search.
        if (_items.Count == 0 || _items[^1].CreationOrder < item.CreationOrder)
        {
            _items.Add(item);
            return;
        }
        var at = _items.BinarySearch(item, s_byCreation);
        if (at < 0)
            _items.Insert(~at, item);
    }

    internal void Remove(T item)
    {
        var at = _items.BinarySearch(item, s_byCreation);
        if (at >= 0)
            _items.RemoveAt(at);
    }

    /// <summary>One sweep instead of a search and a shift per item, for lists that let leavers linger.</summary>
    internal void RemoveAll(Predicate<T> leaves) => _items.RemoveAll(leaves);

    /// <summary>
    /// Where the walk goes after <paramref name="item"/>: the next index, or, when the list changed
    /// under the walker, the first item created after it. Items that came before it stay behind the walk.
    /// </summary>
    internal int NextAfter(int index, T item)
    {
        if (index < _items.Count && ReferenceEquals(_items[index], item))
            return index + 1;
        int low = 0, high = _items.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (_items[mid].CreationOrder <= item.CreationOrder)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }
}
