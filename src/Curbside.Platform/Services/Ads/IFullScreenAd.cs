namespace Curbside.Platform.Services.Ads;

/// <summary>A loaded full-screen ad of any format; the rewarded formats pay through the reward handler of <see cref="Show"/>.</summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    /// <summary>Text describing the answer of the load.</summary>
    string ResponseText { get; }

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    event Action<long, string>? OnAdPaid;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    bool CanShowAd();

    void Show(Action<AdReward>? onReward = null);

    void Destroy();
}
