namespace Curbside.Platform.Services.Ads;

/// <summary>What a rewarded ad pays when it is watched to the end.</summary>
public sealed record AdReward(string Type, double Amount);
