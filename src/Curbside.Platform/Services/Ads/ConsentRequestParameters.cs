namespace Curbside.Platform.Services.Ads;

/// <summary>What the game tells the consent service about the player before it asks.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);
