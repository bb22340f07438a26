using Curbside.Platform.Core;

namespace Curbside.Platform.Services.Ads;

/// <summary>
/// The house network's consent step. House ads track nothing, so the only question is whether the
/// player agrees to see them shown as usual; the answer is kept in the settings file and asked
/// for again only while there is none and ads are on. Offline, the update fails as a real network's would.
/// </summary>
public sealed class HouseConsent(HouseAdNetwork network, Engine engine) : IConsentService
{
    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<AdError?> onUpdated) =>
        network.Runner.Post(network.Options.LoadLatencySeconds,
            () => onUpdated(network.Options.Fill == AdFill.Offline ? new AdError("No network connection; consent could not be brought up to date.") : null));

    public void LoadAndShowConsentFormIfRequired(Action<AdError?> onDone)
    {
        var settings = engine.Device.Settings;
        // With ads switched off there is nothing to agree to.
        var adsShown = network.Options.ShowAds && settings.Current.ShowAds;
        if (settings.Current.Consent != AdConsent.Unasked || !adsShown)
        {
            network.Runner.Post(0, () => onDone(null));
            return;
        }
        ConsentDialog.Show(network.Runner.GameObject, answer =>
        {
            settings.Current.Consent = answer;
            settings.Commit();
            onDone(null);
        });
    }

    /// <summary>The run's consent service, made on first use.</summary>
    public static IConsentService Of(Engine engine) =>
        engine.RunValue<ConsentSlot>().Service ??= new HouseConsent(HouseAdNetwork.Of(engine) as HouseAdNetwork ?? new HouseAdNetwork(engine), engine);
}
