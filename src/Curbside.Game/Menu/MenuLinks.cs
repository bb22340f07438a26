namespace Curbside.Game.Menu;

/// <summary>
/// The web addresses the menu's link buttons open. Only https addresses are ever opened, so a
/// bad value is refused with a log line instead of starting something else.
/// </summary>
public sealed record MenuLinks(
    string RateUs, string Privacy, string MoreGames,
    string CrossPromotion, string CrossPromotion2, string CrossPromotion33, string Pelmorahaad)
{
    public static MenuLinks Defaults { get; } = new(
        RateUs: "https://curbside.games/rate",
        Privacy: "https://curbside.games/privacy",
        MoreGames: "https://curbside.games/games",
        CrossPromotion: "https://curbside.games/games/tow-truck",
        CrossPromotion2: "https://curbside.games/games/bus-depot",
        CrossPromotion33: "https://curbside.games/games/rally-yard",
        Pelmorahaad: "https://curbside.games/games/ferry-queue");
}
