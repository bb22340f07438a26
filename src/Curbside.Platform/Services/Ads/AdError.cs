namespace Curbside.Platform.Services.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
