using Curbside.Desktop.Input;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// One displayed frame of the game in its three stages: input and the engine frame, the 3D view
/// with its vignette, then the UI and the frame-time overlay. The window's loop runs them in turn
/// between BeginDrawing and EndDrawing; the allocation figure runs the same stages and weighs each.
/// </summary>
public sealed class WindowFrame(Engine engine, SceneRenderer renderer, VignettePainter vignette, UiRenderer ui) : IDisposable
{
    private readonly FrameTimeOverlay _overlay = new();

    /// <summary>F12 was pressed this frame: the window saves a screenshot.</summary>
    public bool ShotRequested { get; private set; }

    public void Simulate(double delta)
    {
        _overlay.StartFrame();
        RaylibInput.Poll(engine.Input);
        // Read before the frame, which ends by turning this frame's presses into old news.
        ShotRequested = engine.Input.GetKeyDown(Key.F12);
        if (engine.Input.GetKeyDown(Key.F3))
            _overlay.Visible = !_overlay.Visible;
        engine.RunFrame(delta);
        _overlay.EndSimulation();
    }

    public void DrawScene(int width, int height)
    {
        renderer.Draw(engine, width, height);
        vignette.Draw(engine, width, height);
        _overlay.EndDraw();
    }

    public void DrawUi(int width)
    {
        ui.Draw(engine);
        _overlay.EndUi();
        _overlay.Draw(width);
    }

    public void Dispose()
    {
        renderer.Dispose();
        vignette.Dispose();
        ui.Dispose();
    }
}
