namespace Curbside.Platform.Services.Ads;

/// <summary>What the house network does with every ad request of a run.</summary>
public enum AdFill
{
    /// <summary>Every load fills and every ad opens.</summary>
    Fill,

    /// <summary>Loads come back empty.</summary>
    NoFill,

    /// <summary>Loads fill, but showing fails.</summary>
    FailToOpen,

    /// <summary>No network: loads fail, initialisation still completes.</summary>
    Offline,
}
