using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>One banner slot of the ad manager; its index in the manager's array is its slot number.</summary>
public sealed class bannerView
{
    public enum BannerAdSize
    {
        Banner = 0,
        MediumRectangle = 1,
        IABBanner = 2,
        Leaderboard = 3,
        adaptiveSize = 4,
    }

    public string BannerId = "";

    public AdPosition BannerPosition = AdPosition.Top;

    public BannerAdSize adSize = BannerAdSize.Banner;

    /// <summary>Visible from its first load on, without a show request.</summary>
    public bool isAlwaysShowingAd;

    /// <summary>The slot is meant to be visible.</summary>
    public bool isAlreadyShowing;

    public bool bannerLoaded;

    private AdSize? _adsize;

    /// <summary>The network's size for <see cref="adSize"/>; logged for the standard banner.</summary>
    public AdSize? _AdSize
    {
        get
        {
            switch (adSize)
            {
                case BannerAdSize.Banner:
                    _adsize = AdSize.Banner;
                    Platform.Core.Engine.Current.Log.Info(_adsize.ToString());
                    break;
                case BannerAdSize.MediumRectangle:
                    _adsize = AdSize.MediumRectangle;
                    break;
                case BannerAdSize.IABBanner:
                    _adsize = AdSize.IABBanner;
                    break;
                case BannerAdSize.Leaderboard:
                    _adsize = AdSize.Leaderboard;
                    break;
                case BannerAdSize.adaptiveSize:
                    var backend = Platform.Core.Engine.Current.Backend;
                    _adsize = AdSize.AnchoredAdaptive(AdSize.FullWidth, backend.ScreenWidth >= backend.ScreenHeight);
                    break;
            }
            return _adsize;
        }
    }
}
