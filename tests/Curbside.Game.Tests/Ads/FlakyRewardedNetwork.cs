using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>The house network, but its first <paramref name="failures"/> rewarded loads find no fill: a network that comes back.</summary>
internal sealed class FlakyRewardedNetwork(IAdNetwork house, int failures) : IAdNetwork
{
    public int RewardedLoads { get; private set; }

    public void Initialize(Action onComplete) => house.Initialize(onComplete);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => house.CreateBanner(adUnitId, size, position);

    public void Load(AdFormat format, string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        if (format == AdFormat.Rewarded && ++RewardedLoads <= failures)
            onLoaded(null, new AdError("No fill."));
        else
            house.Load(format, adUnitId, request, onLoaded);
    }
}
