using System.Numerics;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Platform.Tests.Ui;

/// <summary>A resizable pretend window, so layout can be checked at any screen size.</summary>
internal sealed class TestScreen(int width, int height) : IPlatformBackend
{
    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public IDisplay Display { get; } = new HeadlessDisplay();

    public int ScreenWidth { get; set; } = width;

    public int ScreenHeight { get; set; } = height;

    public void OpenUrl(Uri address, Action<string> gaveUp)
    {
    }
}

/// <summary>An engine in a fresh temp folder with one canvas, and a mouse that can press and click.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public UiFixture(int width = 1280, int height = 720)
    {
        Screen = new TestScreen(width, height);
        Engine = new Engine(new HostOptions { DataDirectory = _folder.Path }, Screen);
        Engine.MakeCurrent();
        Root = new SceneObject(Engine, "Canvas");
        Canvas = Root.AddComponent<Platform.Ui.Canvas>();
    }

    public TestScreen Screen { get; }

    public Engine Engine { get; }

    public SceneObject Root { get; }

    public Platform.Ui.Canvas Canvas { get; }

    public List<string> Clicks { get; } = [];

    /// <summary>An element at a top-left position and size in reference pixels.</summary>
    public T Add<T>(string name, float x, float y, float w, float h, SceneObject? parent = null)
        where T : Platform.Ui.UiElement, new()
    {
        var obj = new SceneObject(Engine, name, parent ?? Root);
        var element = obj.AddComponent<T>();
        element.Rect.Anchor(0, 0, new Vector2(x, y), new Vector2(w, h));
        return element;
    }

    /// <summary>A button that writes its name into <see cref="Clicks"/>.</summary>
    public Platform.Ui.Button AddButton(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var button = Add<Platform.Ui.Button>(name, x, y, w, h, parent);
        button.OnClick.Add(() => Clicks.Add(name));
        return button;
    }

    public void Frame() => Engine.RunFrame(1.0 / 60);

    public void MouseDown(float x, float y)
    {
        Engine.Input.SetMousePosition(new Vector2(x, y));
        Engine.Input.SetMouseButton(0, true);
        Frame();
    }

    public void MouseUp(float x, float y)
    {
        Engine.Input.SetMousePosition(new Vector2(x, y));
        Engine.Input.SetMouseButton(0, false);
        Frame();
    }

    public void Click(float x, float y)
    {
        MouseDown(x, y);
        MouseUp(x, y);
    }

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
