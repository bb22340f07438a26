using Curbside.Platform.Services.Ads;

namespace Curbside.Desktop.Launch;

/// <summary>What <c>--ads</c> asks of the house ad network for one run.</summary>
public enum AdsMode
{
    /// <summary>No ads at all; the start-up still moves on.</summary>
    Off,

    /// <summary>Every ad loads and opens whenever it is asked for, with none of the desktop's pacing.</summary>
    Fill,

    /// <summary>The network answers but has no ad to give.</summary>
    Fail,

    /// <summary>No network: every load fails and the machine reads as offline.</summary>
    Offline,
}

public static class AdsModes
{
    public const string Names = "off, fill, fail or offline";

    public static AdsMode? Parse(string text) => text.Trim().ToLowerInvariant() switch
    {
        "off" => AdsMode.Off,
        "fill" => AdsMode.Fill,
        "fail" => AdsMode.Fail,
        "offline" => AdsMode.Offline,
        _ => null,
    };

    /// <summary>The window's network: what <c>--ads</c> asked for, else a player's, on the desktop's pacing.</summary>
    public static AdNetworkOptions WindowNetwork(this AdsMode? mode) => mode?.Network() ?? AdNetworkOptions.Desktop;

    public static AdNetworkOptions Network(this AdsMode mode) => new()
    {
        ShowAds = mode != AdsMode.Off,
        Fill = mode switch
        {
            AdsMode.Fail => AdFill.NoFill,
            AdsMode.Offline => AdFill.Offline,
            _ => AdFill.Fill,
        },
    };
}
