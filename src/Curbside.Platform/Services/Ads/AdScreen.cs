namespace Curbside.Platform.Services.Ads;

/// <summary>What the player is looking at, as far as ads care.</summary>
public enum AdScreen
{
    /// <summary>A menu, the start-up or any scene that is not a level.</summary>
    Menu,

    /// <summary>A level being driven, or paused.</summary>
    Level,

    /// <summary>A level's result: completed or failed, on its way to its panel.</summary>
    Result,
}
