namespace Curbside.Platform.Core;

/// <summary>
/// Reusable copies of a list, to walk while hooks change the original. Walks can nest (an
/// on-enable that activates another object), so each walk takes its own copy and hands it back.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> _spare = new();

    public List<T> Take(IReadOnlyList<T> source)
    {
        var copy = _spare.Count > 0 ? _spare.Pop() : [];
        for (var i = 0; i < source.Count; i++)
            copy.Add(source[i]);
        return copy;
    }

    /// <summary>Cleared on return, so a spare copy never keeps a destroyed scene alive.</summary>
    public void Return(List<T> copy)
    {
        copy.Clear();
        _spare.Push(copy);
    }
}
