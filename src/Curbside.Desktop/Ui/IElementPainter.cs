using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>Draws every element of one type; registered with <see cref="UiPainters"/>.</summary>
public interface IElementPainter
{
    Type ElementType { get; }

    /// <summary>Draws the element; <paramref name="alpha"/> is how opaque its content is (a disabled button dims what is on it).</summary>
    void Paint(UiElement element, float alpha);
}
