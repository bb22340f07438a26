using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws the engine's UI over the 3D view: every visible element, back to front, each by the
/// painter registered for its type (<see cref="Painters"/>), then the focus ring. Create it after
/// the window is open and call <see cref="Draw"/> once a frame, between BeginDrawing and EndDrawing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly Log _log;
    private readonly UiFonts _fonts = new();
    private readonly GpuTextures _textures = new();
    private readonly HashSet<Type> _failedTypes = [];
    private readonly List<UiElement> _drawOrder = [];

    public UiRenderer(Log log)
    {
        _log = log;
        var text = new TextPainter(_fonts);
        Painters.Add(new PanelPainter());
        Painters.Add(new ButtonPainter());
        Painters.Add(new ImagePainter(_textures));
        Painters.Add(new LabelPainter(text));
        Painters.Add(new FieldPainter(text));
        Painters.Add(new SketchPainter());
    }

    /// <summary>The painter of each element type; new element types register theirs here.</summary>
    public UiPainters Painters { get; } = new();

    public void Draw(Engine engine)
    {
        _fonts.EnsureLoaded(_log);
        engine.Ui.VisibleElementsInDrawOrder(_drawOrder);
        foreach (var element in _drawOrder)
        {
            var type = element.GetType();
            try
            {
                if (Painters.For(type) is { } painter)
                    painter.Paint(element, ContentAlpha(element));
                else if (_failedTypes.Add(type))
                    _log.Error($"No painter draws {type.Name} (first seen on '{element.GameObject.Name}'); elements of this type stay invisible.");
            }
            catch (Exception e)
            {
                // One broken element must not blank the rest of the UI, nor flood the log.
                if (_failedTypes.Add(type))
                    _log.Error($"Drawing {type.Name} '{element.GameObject.Name}' failed: {e}");
            }
        }
        _drawOrder.Clear();
        FocusRing.Draw(engine.Ui.FocusedButton);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Dispose();
    }

    /// <summary>Things on a disabled button fade with it.</summary>
    private static float ContentAlpha(UiElement element)
    {
        for (var o = element.GameObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: false })
                return 0.55f;
        }
        return element is not Button && element.GameObject.GetComponent<Button>() is { Interactable: false } ? 0.55f : 1f;
    }
}
