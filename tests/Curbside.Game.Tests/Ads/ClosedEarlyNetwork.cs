/*
 * Stands in for an ad network in tests: initialisation and banners are forwarded to the wrapped
 * network, while a full-screen load is answered on the spot with a new ad. Showing that ad raises
 * opened and then closed inside the same call, so a caller must have subscribed before it calls
 * Show.
 */
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>
/// A network whose full-screen ads open and close at once without ever paying, as when a player
/// leaves a real rewarded ad early; banners come from the house network.
/// </summary>
internal sealed class ClosedEarlyNetwork(IAdNetwork house) : IAdNetwork
{
    public void Initialize(Action onComplete) => house.Initialize(onComplete);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => house.CreateBanner(adUnitId, size, position);

    /// <summary>
    /// Calls back before Load returns, with an ad and no error, whatever the unit id or request.
    /// </summary>
    public void Load(AdFormat format, string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        onLoaded(new ClosedEarlyAd(format), null);

    private sealed class ClosedEarlyAd(AdFormat format) : IFullScreenAd
    {
        public AdFormat Format => format;

        public string ResponseText => "closed early";

        public event Action? OnAdFullScreenContentOpened;

        public event Action? OnAdFullScreenContentClosed;

        /// <summary>
        /// Empty accessors satisfy the interface without keeping subscribers, since this ad never
        /// raises the event.
        /// </summary>
        public event Action<AdError>? OnAdFullScreenContentFailed
        {
            add { }
            remove { }
        }

        public event Action<long, string>? OnAdPaid
        {
            add { }
            remove { }
        }

        public event Action? OnAdImpressionRecorded
        {
            add { }
            remove { }
        }

        public event Action? OnAdClicked
        {
            add { }
            remove { }
        }

        public bool CanShowAd() => true;

        /// <summary>
        /// onReward is never invoked, so the caller sees a complete open and close with no payment.
        /// </summary>
        public void Show(Action<AdReward>? onReward = null)
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        }

        public void Destroy()
        {
        }
    }
}
