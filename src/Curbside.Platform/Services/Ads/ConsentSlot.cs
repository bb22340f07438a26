namespace Curbside.Platform.Services.Ads;

/// <summary>Holds the run's consent service; a test may put its own here before the game asks.</summary>
public sealed class ConsentSlot
{
    public IConsentService? Service { get; set; }
}
