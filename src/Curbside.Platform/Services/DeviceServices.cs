using System.Collections.Concurrent;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Services;

/// <summary>The device as the game sees it: quality levels, memory size, screen sleep, web links and quitting.</summary>
public sealed class DeviceServices
{
    /// <summary>Screen sleep setting meaning "never sleep".</summary>
    public const int NeverSleep = -1;

    private readonly Engine _engine;
    private readonly IPlatformBackend _backend;
    private int _qualityLevel;
    private readonly ConcurrentQueue<string> _failedLinks = new();

    internal DeviceServices(Engine engine, IPlatformBackend backend)
    {
        _engine = engine;
        _backend = backend;
        SystemMemorySize = engine.Options.SystemMemoryMegabytes;
        _qualityLevel = QualityLevels.Count - 1;
        _settings = new Lazy<SettingsService>(() => new SettingsService(engine, backend.Display));
    }

    private readonly Lazy<SettingsService> _settings;

    /// <summary>The engine's graphics quality list.</summary>
    public IReadOnlyList<QualityLevel> QualityLevels => Rendering.QualityLevel.All;

    /// <summary>The level the game chose (from the machine's memory); an index into <see cref="QualityLevels"/>.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set => _qualityLevel = Math.Clamp(value, 0, QualityLevels.Count - 1);
    }

    /// <summary>A level the player chose in the settings, which beats the game's choice; null for none.</summary>
    public int? QualityOverride { get; set; }

    /// <summary>The level the window draws with.</summary>
    public QualityLevel Quality => QualityLevels[QualityOverride is { } q ? Math.Clamp(q, 0, QualityLevels.Count - 1) : _qualityLevel];

    /// <summary>The player's settings, read from the config folder on first use.</summary>
    public SettingsService Settings => _settings.Value;

    /// <summary>Memory of the device in megabytes.</summary>
    public int SystemMemorySize { get; }

    /// <summary>Seconds before the screen dims, or <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; } = NeverSleep;

    public bool InternetReachable => _engine.Options.InternetReachable;

    /// <summary>
    /// Opens a web page in the player's browser. Only absolute https addresses are passed on, so
    /// a bad setting can never launch a program or a local file. False when it could not be handed
    /// on; an opener that gives up later is told by <see cref="TryTakeFailedLink"/>.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(uri.Host))
        {
            _engine.Log.Error($"Refused to open '{address}': only https web addresses are opened.");
            return false;
        }
        try
        {
            _backend.OpenUrl(uri, reason =>
            {
                _engine.Log.Error($"Could not open '{uri}': {reason}");
                _failedLinks.Enqueue(uri.AbsoluteUri);
            });
            return true;
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Could not open '{uri}': {e.Message}");
            return false;
        }
    }

    /// <summary>An address whose opener gave up after <see cref="OpenUrl"/> handed it on, oldest first; for the main thread to tell the player.</summary>
    public bool TryTakeFailedLink(out string address) => _failedLinks.TryDequeue(out address!);

    public void Quit() => _engine.Quit();
}
