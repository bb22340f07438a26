namespace Curbside.Platform.Services.Ads;

/// <summary>Holds the run's ad network; a test may put its own network here before the ad manager starts.</summary>
public sealed class AdNetworkSlot
{
    public IAdNetwork? Network { get; set; }
}
