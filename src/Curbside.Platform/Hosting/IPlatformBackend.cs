using Curbside.Platform.Audio;

namespace Curbside.Platform.Hosting;

/// <summary>What the window (or its headless stand-in) does for the engine.</summary>
public interface IPlatformBackend
{
    IAudioOutput Audio { get; }

    IDisplay Display { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>
    /// Hands a checked https address to the system's opener. Throws when the opener cannot be
    /// started; calls <paramref name="gaveUp"/> with the reason (from any thread) when it started
    /// but found no browser to show the page.
    /// </summary>
    void OpenUrl(Uri address, Action<string> gaveUp);
}
