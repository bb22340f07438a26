namespace Curbside.Platform.Services;

/// <summary>The player's answer to the consent question, kept in the settings file.</summary>
public enum AdConsent
{
    Unasked,
    Accepted,
    Declined,
}
