namespace Curbside.Platform.Services.Ads;

/// <summary>
/// The ads SDK as the game uses it. Every completion and event reaches the game on the main
/// thread, and initialisation always completes, also offline.
/// </summary>
public interface IAdNetwork
{
    void Initialize(Action onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads one full-screen ad; the handler gets the ad or an error.</summary>
    void Load(AdFormat format, string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);
}
