using Curbside.Platform.Core;

namespace Curbside.Platform.Services.Ads;

/// <summary>
/// Our own ad network of house ads, drawn in the window. Its answers follow the run's
/// <see cref="AdNetworkOptions"/> and always arrive on the main thread, from a later frame.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const string Currency = "USD";

    private readonly Engine _engine;
    private HouseAdRunner? _runner;
    private int _turn;
    private double? _lastFullScreen;
    private double? _lastAppOpen;

    public HouseAdNetwork(Engine engine)
    {
        _engine = engine;
        Options = engine.Options.Ads;
    }

    public AdNetworkOptions Options { get; }

    internal Engine Engine => _engine;

    internal HouseAdRunner Runner => _runner is { IsAlive: true } runner ? runner : _runner = HouseAdRunner.Create(_engine);

    /// <summary>
    /// Completes in every case, offline too: the game's start-up waits for it. House ads need no
    /// set-up, so it completes at once, on the calling (main) thread.
    /// </summary>
    public void Initialize(Action onComplete)
    {
        _ = Runner;
        onComplete();
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBannerView(this, adUnitId, size, position, _turn++);

    public void Load(AdFormat format, string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        var turn = _turn++;
        Answer(error => onLoaded(error is null ? new HouseFullScreenAd(this, format, turn) : null, error));
    }

    /// <summary>Whether the options' pacing lets an ad of <paramref name="format"/> show now.</summary>
    public bool Allows(AdFormat format)
    {
        if (Options.Pacing is not { } pacing)
            return true;
        var now = _engine.Time.RealTime;
        var audience = AdAudience.Of(_engine);
        var moment = new AdMoment(
            _engine.Device.Settings.Current.Consent != AdConsent.Unasked,
            audience.LevelsCompleted,
            audience.Screen,
            now - _lastFullScreen,
            now - _lastAppOpen);
        return pacing.Allows(format, moment);
    }

    /// <summary>An ad of <paramref name="format"/> left the screen: the pacing counts play from now.</summary>
    internal void Closed(AdFormat format)
    {
        _lastFullScreen = _engine.Time.RealTime;
        if (format == AdFormat.AppOpen)
            _lastAppOpen = _lastFullScreen;
    }

    /// <summary>Delivers a load's outcome after the latency: null when it filled.</summary>
    internal void Answer(Action<AdError?> deliver) => Runner.Post(Options.LoadLatencySeconds, () => deliver(Options.Fill switch
    {
        AdFill.NoFill => new AdError("No fill."),
        AdFill.Offline => new AdError("No network connection."),
        _ => null,
    }));

    /// <summary>The run's network, made on first use.</summary>
    public static IAdNetwork Of(Engine engine) => engine.RunValue<AdNetworkSlot>().Network ??= new HouseAdNetwork(engine);
}
