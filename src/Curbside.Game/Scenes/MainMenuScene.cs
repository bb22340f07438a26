using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Modes;
using Curbside.Game.Rewards;

namespace Curbside.Game.Scenes;

/// <summary>
/// The main menu: the showcase yard, the sound controller, the menu with every panel wired to it,
/// the profile, the daily-reward calendar, every mode's level list, the combined level lists (no buttons yet), the loading screen and,
/// on the menu the title opens, the start-up screen. The profile panel is the one open
/// when the scene loads; the menu's entry switches to the main panel once the profile is saved.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;

    public static void Build(Engine engine)
    {
        var (cars, cameras) = MenuBackdrop.Build(engine);
        var sound = MenuSound.Controller(engine);
        new SceneObject(engine, "CallAds").AddComponent<CallAds>();

        var menuObject = new SceneObject(engine, "MenuController");
        var menu = menuObject.AddComponent<MenuController>();
        menu.players = cars;
        menu.playersno = 0;
        menu.playerselection_camera_drag = cameras.Drag;
        var profile = new SceneObject(engine, "Profile_Select").AddComponent<Profile_Select>();

        var canvas = UiKit.Canvas(engine, "MenuCanvas");
        SceneObject? profilePanel = null;
        var dailyRewards = DailyRewardScreen.Controller(engine);
        menu.MainMenuPanel = MainPanel.Build(canvas, menu, profile, () =>
        {
            menu.MainMenuPanel?.SetActive(false);
            ProfileScreen.ShowDriverCard(profilePanel!);
        }, dailyRewards, out var mainCoins);
        menu.ModeSelectionPanel = ModeSelectionScreen.Build(canvas, menu);
        var loading = menuObject.AddComponent<Loading>();
        menu._loading = loading;
        // The menu's own level lists below already open every mode's levels, and its parking list
        // names a level no manager reads; so it shows no buttons, and its start only caps the
        // stored unlock values on every menu visit.
        menuObject.AddComponent<LevelsController>().loading = loading;
        menu.LevelLists = [.. ModeRegistry.InMenuOrder.Select(mode => mode.Menu.BuildList(canvas, menu, mode.Levels.Count, loading))];
        menu.WeatherPanel = WeatherScreen.Build(canvas, menu);
        menu.PlayersPanel = GarageScreen.Build(canvas, menu, cameras, out var garageCoins);
        menu.UserMoney = [mainCoins, garageCoins];
        menu.SettingsPanel = SettingsScreen.Build(canvas, menu, sound);
        menu.ExitPanel = ExitScreen.Build(canvas, menu);
        profilePanel = ProfileScreen.Build(canvas, menu, profile);
        menu.ProfilePanel = profilePanel;
        // Above the profile, which the start-up screen's daily rewards open over on the first visit.
        DailyRewardScreen.Panel(canvas, dailyRewards);
        menu.linkNotice = LinkNotice.Build(canvas);
        menu.loadingnew = WaitScreens.AdWait(canvas);
        // Last, so the loading screens cover everything, the ad-wait panel included.
        WaitScreens.LoadingScreen(canvas, loading);
        StartUpScreen.BuildIfRequested(canvas, dailyRewards);
        // Every button clicks, while the sound toggle is on.
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
            button.OnClick.Insert(0, sound.PlayClick);
    }

}
