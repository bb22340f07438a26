using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>
/// Asks the network once, before its first frame, to bring the player's consent up to date and
/// to put the consent question when an answer is needed. Nobody waits for it: the ad manager
/// goes on with its own schedule, and errors only reach the error log.
/// </summary>
public sealed class GoogleMobileAdsConsentController : Component
{
    protected override void Start() => FuncStart();

    public void FuncStart()
    {
        var parameters = new ConsentRequestParameters(TagForUnderAgeOfConsent: false);
        HouseConsent.Of(Engine).RequestConsentInfoUpdate(parameters, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(AdError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            return;
        }
        HouseConsent.Of(Engine).LoadAndShowConsentFormIfRequired(formError =>
        {
            Log.Info("Consent form Required");
            if (formError is not null)
                Log.Error(formError.ToString());
        });
    }
}
