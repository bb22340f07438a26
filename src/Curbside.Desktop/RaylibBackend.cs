using System.Diagnostics;
using Curbside.Desktop.Audio;
using Curbside.Platform.Audio;
using Curbside.Platform.Hosting;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>The real window as the engine sees it: its render size, the speakers, and the system's URL opener.</summary>
public sealed class RaylibBackend(RaylibAudioOutput audio) : IPlatformBackend
{
    /// <summary>Where failures to open a link are reported; the engine's log once it exists.</summary>
    public Action<string> ReportError { get; set; } = message => Console.Error.WriteLine(message);

    public IAudioOutput Audio => audio;

    public IDisplay Display { get; } = new RaylibDisplay();

    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    /// <summary>
    /// Hands the address to xdg-open as a single argument, never through a shell, so nothing in
    /// it can run as a command. A missing opener is logged and the game carries on.
    /// </summary>
    public void OpenUrl(Uri address)
    {
        try
        {
            using var process = Process.Start(UrlOpener.StartInfo(address));
        }
        catch (Exception e)
        {
            ReportError($"Could not open {address} in the browser: {e.Message}");
        }
    }
}
