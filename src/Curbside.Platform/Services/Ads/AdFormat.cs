namespace Curbside.Platform.Services.Ads;

/// <summary>The full-screen formats of the ad network.</summary>
public enum AdFormat
{
    Interstitial,
    AppOpen,
    Rewarded,
    RewardedInterstitial,
}
