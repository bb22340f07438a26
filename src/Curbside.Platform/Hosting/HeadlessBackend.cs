using Curbside.Platform.Audio;

namespace Curbside.Platform.Hosting;

/// <summary>No window, no speakers: a fixed screen size, silent audio, and URLs that are only remembered.</summary>
public sealed class HeadlessBackend(HostOptions options) : IPlatformBackend
{
    private readonly List<Uri> _opened = [];

    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public IDisplay Display { get; } = new HeadlessDisplay();

    public int ScreenWidth => options.ScreenWidth;

    public int ScreenHeight => options.ScreenHeight;

    public IReadOnlyList<Uri> OpenedUrls => _opened;

    public void OpenUrl(Uri address) => _opened.Add(address);
}
