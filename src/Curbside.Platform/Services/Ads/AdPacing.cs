namespace Curbside.Platform.Services.Ads;

/// <summary>
/// When the house network lets a full-screen ad show: the desktop game's terms. An ad held back
/// cannot be shown (its can-show says no), so the ad manager takes it as not ready and loads
/// nothing new. Rewarded formats are the player's own choice: only the consent rule holds them.
/// </summary>
public sealed record AdPacing
{
    /// <summary>No full-screen ad while the consent question waits for its answer.</summary>
    public bool AfterConsent { get; init; } = true;

    /// <summary>A new profile's first levels are played without full-screen ads.</summary>
    public int AdFreeLevels { get; init; } = 3;

    /// <summary>Real seconds of play after one full-screen ad closes before an unasked-for one may follow.</summary>
    public double FullScreenGapSeconds { get; init; } = 300;

    /// <summary>Real seconds from one app-open ad closing to the next; they show on menus only.</summary>
    public double AppOpenGapSeconds { get; init; } = 1800;

    /// <summary>The window's terms for a player.</summary>
    public static AdPacing Desktop { get; } = new();

    public bool Allows(AdFormat format, AdMoment moment)
    {
        if (AfterConsent && !moment.ConsentAnswered)
            return false;
        if (format is AdFormat.Rewarded or AdFormat.RewardedInterstitial)
            return true;
        if (moment.LevelsCompleted < AdFreeLevels || moment.SinceFullScreen < FullScreenGapSeconds)
            return false;
        return format == AdFormat.AppOpen
            ? moment.Screen == AdScreen.Menu && !(moment.SinceAppOpen < AppOpenGapSeconds)
            : moment.Screen != AdScreen.Level;
    }
}
