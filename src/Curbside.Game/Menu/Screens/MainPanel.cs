/*
 * Builds the first menu screen in one pass and returns it hidden, as MenuUi.Screen leaves it, so
 * the caller has to show it. Nothing here changes after the build. Live values are handed on
 * instead: the driver card's flag, name and age go into fields of the Profile_Select passed in,
 * and the coin label goes out through the out parameter for the caller to fill. Clicks go straight
 * to the menu controller, the profile callback or the daily reward view.
 */
using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu.Screens;

/// <summary>The main panel: the driver card, the coins with the daily reward and a rewarded ad for more under them, the game's name and the big buttons down the left.</summary>
internal static class MainPanel
{
    public static SceneObject Build(SceneObject canvas, MenuController menu, Profile_Select profile, Action openProfile, DailyRewardView dailyRewards, out TextLabel coins)
    {
        // The empty title means no title bar is made, and backButton: false leaves out the corner
        // button, so only Escape runs LoadExit.
        var screen = MenuUi.Screen(canvas, "MainMenuPanel", "", menu.LoadExit, backButton: false);
        var area = screen.SafeArea("MainArea", 28);
        screen.AddComponent<CoveredPanel>().Content = area;

        var card = UiKit.Button(area, "ProfileButton", "", UiIcon.None, Placement.At(Anchor.TopLeft, 340, 96), openProfile);
        card.UseColor(UiColors.Navy);
        profile.Flag_Show_Mainmenu = MenuUi.Picture(card.GameObject, "Flag_Show_Mainmenu", MenuPictures.Flags[0], Placement.At(Anchor.Left, 96, 64).Inset(16, 0));
        profile.Mainmenu_Name_Show = UiKit.Label(card.GameObject, "Mainmenu_Name_Show", "", 28, Placement.At(Anchor.TopLeft, 200, 40).Inset(128, 12), TextAlignment.Left);
        profile.Mainmenu_Age_Show = UiKit.Label(card.GameObject, "Mainmenu_Age_Show", "", 22, Placement.At(Anchor.BottomLeft, 200, 34).Inset(128, 12), TextAlignment.Left, bold: false);

        coins = MenuUi.CoinPill(area, "UserMoney0", Placement.At(Anchor.TopRight, 230, 64));
        // The right-hand stack is placed by hand: the pill ends at 64, this button fills 76 to 132
        // and the next starts at 142. A change of height moves the insets below it.
        var rewards = UiKit.Button(area, "DailyRewardButton", "Daily reward", UiIcon.Star, Placement.At(Anchor.TopRight, 230, 56).Inset(0, 76), dailyRewards.Open);
        DailyRewardScreen.Decorate(rewards, dailyRewards);
        var freeCoins = UiKit.Button(area, "FreeCoins", "+100 coins", UiIcon.Play, Placement.At(Anchor.TopRight, 230, 56).Inset(0, 142), menu.rewarddd);
        freeCoins.UseColor(MenuUi.Sky);
        area.AddComponent<ShownWithAds>().Target = freeCoins.GameObject;

        // Between the driver card and the coins, so the buttons below have the height a banner leaves.
        UiKit.Label(area, "GameTitle", "CURBSIDE", 80, Placement.At(Anchor.Top, 600, 96).Inset(0, -8));
        UiKit.Label(area, "GameTagline", "Park it. Drive it. Own the kerb.", 26, Placement.At(Anchor.Top, 600, 36).Inset(0, 86), bold: false)
            .Color = Color.FromHex("#ffe3b3");

        // The height is an exact sum: one button of 84, four of 60 and four gaps of 14 make 380.
        // Another button needs a taller column.
        var column = area.Column("MainButtons", Placement.At(Anchor.BottomLeft, 330, 380), 14, LayoutAlign.End);
        var play = UiKit.Button(column, "PlayButton", "Play", UiIcon.Play, Placement.Sized(330, 84), menu.ModeSelection);
        play.UseColor(UiColors.Success);
        UiKit.Button(column, "GarageButton", "Garage", UiIcon.Car, Placement.Sized(330, 60), menu.LoadPlayers);
        UiKit.Button(column, "WeatherButton", "Weather", UiIcon.Star, Placement.Sized(330, 60), menu.loadWeathe);
        UiKit.Button(column, "SettingsButton", "Settings", UiIcon.Settings, Placement.Sized(330, 60), menu.LoadSettings);
        UiKit.Button(column, "ExitButton", "Exit", UiIcon.Back, Placement.Sized(330, 60), menu.LoadExit).UseColor(Color.FromHex("#5d6d7e"));
        // The scope must already be on the screen, or this throws.
        screen.GetComponent<FocusScope>()!.FirstFocus = play;
        return screen;
    }
}
