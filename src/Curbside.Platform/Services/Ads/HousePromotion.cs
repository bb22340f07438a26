/*
 * Holds the fixed list of promotions and picks one by turn number; HouseAdNetwork raises that
 * number with each banner and full-screen load, so successive ads rotate through the list.
 */
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>What a house ad promotes: the game's own modes and cars.</summary>
public sealed record HousePromotion(string Headline, string Line, UiIcon Icon, Color Color)
{
    public static IReadOnlyList<HousePromotion> All { get; } =
    [
        new("Drift mode", "Slide through the docks and chain the corners", UiIcon.SteeringWheel, Color.FromHex("#e74c3c")),
        new("Driving school", "Learn the signs, pass every lesson", UiIcon.Star, Color.FromHex("#3498db")),
        new("City driving", "Open streets, traffic and lights", UiIcon.Car, Color.FromHex("#2ecc71")),
        new("New cars in the garage", "Earn coins and unlock the fastest rides", UiIcon.Coin, UiColors.Amber),
    ];

    /// <summary>
    /// Turn 5 of 4 entries gives index 1. A negative turn leaves a negative remainder, so the count
    /// is added first: -1 becomes 3, not an index out of range.
    /// </summary>
    public static HousePromotion Pick(int turn) => All[(turn % All.Count + All.Count) % All.Count];
}
