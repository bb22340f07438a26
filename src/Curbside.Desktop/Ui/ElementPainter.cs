using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>A painter for elements of type <typeparamref name="T"/> and any type derived from it.</summary>
public abstract class ElementPainter<T> : IElementPainter where T : UiElement
{
    public Type ElementType => typeof(T);

    public void Paint(UiElement element, float alpha) => Paint((T)element, alpha);

    protected abstract void Paint(T element, float alpha);
}
