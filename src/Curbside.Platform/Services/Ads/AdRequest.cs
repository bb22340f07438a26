namespace Curbside.Platform.Services.Ads;

/// <summary>One ad request; house ads carry no tracking, only keywords.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];
}
