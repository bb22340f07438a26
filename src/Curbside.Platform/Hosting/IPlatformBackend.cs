using Curbside.Platform.Audio;

namespace Curbside.Platform.Hosting;

/// <summary>What the window (or its headless stand-in) does for the engine.</summary>
public interface IPlatformBackend
{
    IAudioOutput Audio { get; }

    IDisplay Display { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Hands a checked https address to the system's opener.</summary>
    void OpenUrl(Uri address);
}
