using Curbside.Game.Ads;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>An ad manager that only writes down what it was asked, in order.</summary>
internal sealed class RecordingAdManager : AdmobAdManager
{
    public List<string> Calls { get; } = [];

    public int Interstitials => Calls.Count(c => c == "interstitial");

    /// <summary>Whether it says an interstitial and an app-open ad are ready, as a network with them loaded (and allowed) would.</summary>
    public bool AdReady { get; set; } = true;

    public override bool InterstitialReady => AdReady;

    public override bool IsAdAvailable => AdReady;

    /// <summary>Talks to no ads network and never leaves the scene it was added to.</summary>
    public override void InitAds()
    {
    }

    public override void showBannerAd(int slot) => Calls.Add($"show {slot}");

    public override void hideBanner(int slot) => Calls.Add($"hide {slot}");

    public override void ShowAdmobInterstitialAd() => Calls.Add("interstitial");

    public override void ShowRewardedVideoAd() => Calls.Add("rewarded");
}
