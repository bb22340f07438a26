namespace Curbside.Platform.Services.CrashReports;

/// <summary>
/// The crash-reporting SDK of one run, on Sentry: a dependency check, the default client (asking for
/// it starts the SDK) and the switch that sends uncaught exceptions as fatal reports. Reports wait
/// in an offline cache in the state folder until they can be sent. Safe to use from any thread.
/// </summary>
public sealed class CrashReporting : IDisposable
{
    public const string ProductName = "Sentry";

    /// <summary>The offline cache folder's name inside the state folder.</summary>
    public const string CacheFolderName = "crash-cache";

    private readonly Lock _gate = new();
    private readonly CrashReportOptions _options;
    private SentryClient? _client;
    private volatile bool _reportFatal;

    public CrashReporting(CrashReportOptions options, string stateDirectory)
    {
        _options = options;
        CacheDirectory = Path.Combine(stateDirectory, CacheFolderName);
    }

    public string CacheDirectory { get; }

    /// <summary>True once <see cref="DefaultInstance"/> has started the SDK.</summary>
    public bool IsStarted
    {
        get
        {
            lock (_gate)
                return _client is not null;
        }
    }

    /// <summary>Whether an uncaught exception is sent as a fatal report; off until the game turns it on.</summary>
    public bool ReportUncaughtExceptionsAsFatal
    {
        get => _reportFatal;
        set => _reportFatal = value;
    }

    /// <summary>The SDK's client; the first call starts it.</summary>
    public SentryClient DefaultInstance
    {
        get
        {
            lock (_gate)
            {
                return _client ??= new SentryClient(new SentryOptions
                {
                    Dsn = _options.Address,
                    Release = _options.Version,
                    CacheDirectoryPath = CacheDirectory,
                    AutoSessionTracking = false,
                    SendClientReports = false,
                    SendDefaultPii = false,
                });
            }
        }
    }

    /// <summary>
    /// Checks on a worker thread that an address is configured and the offline cache can be written,
    /// making the cache folder when it is missing; a link or a file in the folder's place cannot be.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(CheckAndFix);

    /// <summary>
    /// Sends the exception as a fatal report and waits up to <paramref name="wait"/> for it to reach
    /// the network or the offline cache; false when the SDK is off or not told to report crashes.
    /// </summary>
    public bool SendFatal(Exception exception, TimeSpan wait)
    {
        SentryClient? client;
        lock (_gate)
            client = _client;
        if (client is null || !_reportFatal)
            return false;
        exception.SetSentryMechanism("UnhandledException", handled: false, terminal: true);
        client.CaptureEvent(new SentryEvent(exception) { Level = SentryLevel.Fatal });
        client.Flush(wait);
        return true;
    }

    public void Dispose()
    {
        SentryClient? client;
        lock (_gate)
        {
            client = _client;
            _client = null;
        }
        client?.Dispose();
    }

    private DependencyStatus CheckAndFix()
    {
        if (string.IsNullOrWhiteSpace(_options.Address))
            return DependencyStatus.UnavailableMissing;
        if (!IsReportingAddress(_options.Address))
            return DependencyStatus.UnavailableInvalid;
        // The SDK would write through a link to wherever it leads; the cache stays inside the state folder.
        if (FileKinds.Of(CacheDirectory) is not (FileKind.Directory or FileKind.Missing))
            return DependencyStatus.UnavailablePermission;
        try
        {
            Directory.CreateDirectory(CacheDirectory);
            var probe = Path.Combine(CacheDirectory, $".probe-{Guid.NewGuid():N}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
    }

    /// <summary>A DSN: an http(s) address whose user part is the project's key and whose path ends in its id.</summary>
    internal static bool IsReportingAddress(string address) =>
        Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.UserInfo.Length > 0
        && uri.AbsolutePath.TrimEnd('/').Split('/')[^1] is { Length: > 0 };
}
