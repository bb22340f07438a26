using Curbside.Platform.Audio;

namespace Curbside.Platform.Hosting;

/// <summary>No window, no speakers: a fixed screen size, silent audio, and URLs that are only remembered (or, as a test asks, fail to open).</summary>
public sealed class HeadlessBackend(HostOptions options) : IPlatformBackend
{
    private readonly List<Uri> _opened = [];

    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public IDisplay Display { get; } = new HeadlessDisplay();

    public int ScreenWidth => options.ScreenWidth;

    public int ScreenHeight => options.ScreenHeight;

    public IReadOnlyList<Uri> OpenedUrls => _opened;

    /// <summary>What the machine's opener does with an address.</summary>
    public HeadlessBrowser Browser { get; set; } = HeadlessBrowser.Opens;

    public void OpenUrl(Uri address, Action<string> gaveUp)
    {
        if (Browser == HeadlessBrowser.NoOpener)
            throw new InvalidOperationException("no program to open web pages with");
        _opened.Add(address);
        if (Browser == HeadlessBrowser.NoBrowser)
            gaveUp("no web browser was found");
    }
}
