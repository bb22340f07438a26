namespace Curbside.Platform.Services.Ads;

/// <summary>Why a request to the ad network (a load, a show, a consent step) failed.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
