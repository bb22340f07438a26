namespace Curbside.Platform.Services.Ads;

/// <summary>One banner placement. A view that has just loaded is visible until it is hidden.</summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;

    event Action<AdError>? OnBannerAdLoadFailed;

    event Action<long, string>? OnAdPaid;

    event Action? OnAdImpressionRecorded;

    bool IsVisible { get; }

    bool IsLoaded { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
