namespace Curbside.Platform.Services.Ads;

/// <summary>The house ad network's behaviour for a run, so every ad path can be seen and tested.</summary>
public sealed record AdNetworkOptions
{
    /// <summary>The player's "Ads: on / off"; off stops the ad manager showing any ad.</summary>
    public bool ShowAds { get; init; } = true;

    public AdFill Fill { get; init; } = AdFill.Fill;

    /// <summary>Real seconds a load takes before its answer arrives.</summary>
    public double LoadLatencySeconds { get; init; }

    /// <summary>Real seconds a full-screen ad runs before it can be closed (and a rewarded one pays).</summary>
    public double CountdownSeconds { get; init; } = 5;

    /// <summary>When full-screen ads may show; null fills every request at once, as tests and <c>--ads fill</c> want.</summary>
    public AdPacing? Pacing { get; init; }

    /// <summary>The network a player's window gets: every ad filled, on the desktop's terms.</summary>
    public static AdNetworkOptions Desktop { get; } = new() { Pacing = AdPacing.Desktop };
}
