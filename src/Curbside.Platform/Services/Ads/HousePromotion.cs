using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>
/// What a house ad promotes: the game's own modes and cars. <see cref="Opens"/> names what its
/// "Play it now" opens (a mode's command-line name, or "garage"), which the game does through <see cref="HouseAdLinks"/>.
/// </summary>
public sealed record HousePromotion(string Headline, string Line, UiIcon Icon, Color Color, string Opens)
{
    public const string Garage = "garage";

    public static IReadOnlyList<HousePromotion> All { get; } =
    [
        new("Drift mode", "Slide through the docks and chain the corners", UiIcon.SteeringWheel, Color.FromHex("#e74c3c"), "drift"),
        new("Driving school", "Learn the signs, pass every lesson", UiIcon.Star, Color.FromHex("#3498db"), "school"),
        new("City driving", "Open streets, traffic and lights", UiIcon.Car, Color.FromHex("#2ecc71"), "city"),
        new("New cars in the garage", "Earn coins and unlock the fastest rides", UiIcon.Coin, UiColors.Amber, Garage),
    ];

    public static HousePromotion Pick(int turn) => All[(turn % All.Count + All.Count) % All.Count];
}
