/*
 * Checks that the buttons a mouse could click on a screen are the same ones that Tab alone and the
 * D-pad alone can reach. Each test opens the menu or a parking level in a headless run and passes
 * a screen name to AssertReachable. That method isolates the screen and lets FocusWalk collect the
 * three sets of button names.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Access;

public class KeysAndPadAloneTests
{
    public static TheoryData<string> MenuScreens =>
    [
        "ProfilePanel", "MainMenuPanel", "ModeSelectionPanel", "parking_levels", "driving_school_levels", "City_levels", "DriftingLevelsPanel",
        "PlayersPanel", "CustomisePanel", "DailyRewardsPanel", "WeatherPanel", "ExitPanel", "SettingsPanel", DesktopSettingsScreen.ObjectName,
        AccessibilityScreen.ObjectName,
    ];

    public static TheoryData<string> LevelPanels => ["PausePanel", "CompletePanel", "FailPanel"];

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void EveryButtonOfAMenuScreen_IsReachedByKeysAlone_AndByTheGamepadAlone(string name)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        AssertReachable(run.Host, name);
    }

    [Theory]
    [MemberData(nameof(LevelPanels))]
    public void EveryButtonOfALevelsPanel_IsReachedByKeysAlone_AndByTheGamepadAlone(string name)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        // The level number is stored before the scene is loaded, so that it is there when the
        // scene is built.
        StoreKeys.ParkingCurrentLevel.Write(run.Store, 0);
        run.Host.LoadScene(SceneNames.Gameplay);
        run.Host.RunFrames(2);
        AssertReachable(run.Host, name);
    }

    private static void AssertReachable(HeadlessHost host, string name)
    {
        // Anything left open could cover the screen or take the focus, and a covered button does
        // not count as clickable. The list is copied first, since switching objects off may change
        // what is being enumerated.
        foreach (var other in host.Engine.Ui.ActiveCanvases.SelectMany(c => c.GameObject.Children).ToList())
            other.SetActive(false);
        var screen = host.FindObject(name)!;
        // The loop above may have switched off a parent of this screen, so the whole chain up to
        // the root is switched on again.
        for (var o = screen; o is not null; o = o.Parent)
            o.SetActive(true);
        host.RunFrames(1);
        var walk = new FocusWalk(host, screen);
        var buttons = walk.Clickable();
        // Without this, a screen that failed to open would pass with three empty sets.
        Assert.NotEmpty(buttons);

        // Sorting makes the sets comparable. Equality fails both for a clickable button the keys
        // miss and for a focused button that cannot be clicked.
        Assert.Equal(buttons.Order(), walk.ByTab().Order());
        Assert.Equal(buttons.Order(), walk.ByPad().Order());
    }
}
