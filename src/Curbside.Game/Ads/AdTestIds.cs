namespace Curbside.Game.Ads;

/// <summary>The ad network's test ad-unit ids, used when an id is missing or test ads are asked for.</summary>
public static class AdTestIds
{
    public const string Banner = "ca-app-pub-3940256099942544/6300978111";
    public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
    public const string AppOpen = "ca-app-pub-3940256099942544/9257395921";
    public const string RewardedInterstitial = "ca-app-pub-3940256099942544/5354046379";
    public const string Rewarded = "ca-app-pub-3940256099942544/5224354917";
}
