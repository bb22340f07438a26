using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Platform.Services;

/// <summary>The device as the game sees it: quality levels, memory size, screen sleep, web links and quitting.</summary>
public sealed class DeviceServices
{
    /// <summary>Screen sleep setting meaning "never sleep".</summary>
    public const int NeverSleep = -1;

    private readonly Engine _engine;
    private readonly IPlatformBackend _backend;
    private int _qualityLevel;

    internal DeviceServices(Engine engine, IPlatformBackend backend)
    {
        _engine = engine;
        _backend = backend;
        SystemMemorySize = engine.Options.SystemMemoryMegabytes;
        _qualityLevel = QualityLevels.Count - 1;
    }

    public IReadOnlyList<string> QualityLevels { get; } = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    public int QualityLevel
    {
        get => _qualityLevel;
        set => _qualityLevel = Math.Clamp(value, 0, QualityLevels.Count - 1);
    }

    /// <summary>Memory of the device in megabytes.</summary>
    public int SystemMemorySize { get; }

    /// <summary>Seconds before the screen dims, or <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; } = NeverSleep;

    public bool InternetReachable => _engine.Options.InternetReachable;

    /// <summary>
    /// Opens a web page in the player's browser. Only absolute https addresses are passed on, so
    /// a bad setting can never launch a program or a local file.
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
            _backend.OpenUrl(uri);
            return true;
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Could not open '{uri}': {e.Message}");
            return false;
        }
    }

    public void Quit() => _engine.Quit();
}
