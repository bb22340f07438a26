using Curbside.Platform.Core;

namespace Curbside.Platform.Services.Ads;

/// <summary>Where a house ad's "Play it now" leads: the game says how to open what a promotion names.</summary>
public sealed class HouseAdLinks
{
    public Action<HousePromotion>? Open { get; set; }

    public static HouseAdLinks Of(Engine engine) => engine.RunValue<HouseAdLinks>();
}
