using Curbside.Desktop.Audio;
using Curbside.Platform.Audio;
using Curbside.Platform.Hosting;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>The real window as the engine sees it: its render size, the speakers, and the system's URL opener.</summary>
public sealed class RaylibBackend(RaylibAudioOutput audio) : IPlatformBackend
{
    public IAudioOutput Audio => audio;

    public IDisplay Display { get; } = new RaylibDisplay();

    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    /// <summary>
    /// Hands the address to xdg-open as a single argument, never through a shell, so nothing in
    /// it can run as a command. A missing opener throws, for the caller to tell the player.
    /// </summary>
    public void OpenUrl(Uri address, Action<string> gaveUp) => UrlOpener.Launch(UrlOpener.StartInfo(address), gaveUp);
}
