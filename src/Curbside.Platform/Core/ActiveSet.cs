using System.Collections;

namespace Curbside.Platform.Core;

/// <summary>
/// The components of one kind that are enabled on active objects, kept by their own enable and
/// disable rather than found by a scan, and walked in the order they were created (as the run's
/// component list is) whatever order they came and went in. Adding or removing one twice is harmless.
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
}
