namespace Curbside.Platform.Services.Ads;

/// <summary>The ad network's consent step: bring the player's consent information up to date, then ask when an answer is needed. Handlers run on the main thread.</summary>
public interface IConsentService
{
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<AdError?> onUpdated);

    /// <summary>Shows the consent form when the player has not answered yet; the handler runs when the step ends, with or without a form.</summary>
    void LoadAndShowConsentFormIfRequired(Action<AdError?> onDone);
}
