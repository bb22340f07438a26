using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Which painter draws which element type. A new kind of element brings its own painter and
/// registers it here; the renderer needs no change. An element without a painter of its own is
/// drawn by the painter of the nearest base type that has one.
/// </summary>
public sealed class UiPainters
{
    private readonly Dictionary<Type, IElementPainter> _byType = [];
    private readonly Dictionary<Type, IElementPainter?> _resolved = [];

    /// <summary>Registers a painter, replacing any earlier one for the same type.</summary>
    public void Add(IElementPainter painter)
    {
        _byType[painter.ElementType] = painter;
        _resolved.Clear();
    }

    /// <summary>The painter for this element type, or null when nothing can draw it.</summary>
    public IElementPainter? For(Type elementType)
    {
        if (_resolved.TryGetValue(elementType, out var known))
            return known;
        IElementPainter? found = null;
        for (var t = elementType; t is not null && t != typeof(UiElement) && found is null; t = t.BaseType)
            _byType.TryGetValue(t, out found);
        _resolved[elementType] = found;
        return found;
    }
}
