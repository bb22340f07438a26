/*
 * Walks through the menu's panels by button, handler call and keyboard, and checks which panel is
 * open at which moment. Many transitions run through an ad wait, so the tests advance simulated
 * time with MenuRun.Run and look just before and just after each expected step. The recorded ad
 * calls show the order of banners and interstitials. A stored profilesaved of 2 makes a run start
 * on the main panel; without it the run starts on the profile pages.
 */
using Curbside.Game.Menu;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Menu;

public class MenuPanelTests
{
    private static readonly string[] s_lists = ["parking_levels", "driving_school_levels", "City_levels", "DriftingLevelsPanel"];

    /// <summary>
    /// City is opened first, so the tested call starts from mode number 2 with a list already
    /// showing. Parking (0) then opens its list but leaves the number at 2, while driving school
    /// (1) and drifting (3) store their own. The unknown mode 7 changes nothing: City stays open
    /// and the number stays 2.
    /// </summary>
    [Theory]
    [InlineData(0, "parking_levels", 2)]
    [InlineData(1, "driving_school_levels", 1)]
    [InlineData(2, "City_levels", 2)]
    [InlineData(3, "DriftingLevelsPanel", 3)]
    [InlineData(7, null, 2)]
    public void LoadLevels_OpensTheModesList_AndKeepsTheModeNumberForParking(int mode, string? list, int modeNumber)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Menu.LoadLevels(2);
        run.Menu.LoadLevels(mode);

        Assert.Equal(modeNumber, MenuController.modenumber);
        Assert.False(run.Active("MainMenuPanel"));
        Assert.False(run.Active("ModeSelectionPanel"));
        foreach (var other in s_lists)
            Assert.Equal(other == list || (list is null && other == "City_levels"), run.Active(other));
    }

    [Fact]
    public void ModeSelection_WaitsBehindTheAdPanel_AsksForAnInterstitialAt3s_AndOpensHalfASecondLater()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        // Opening the menu has recorded banner calls of its own; clearing them leaves the calls
        // that this button press causes.
        run.Ads.Calls.Clear();

        Assert.True(run.Host.Press("PlayButton"));
        Assert.True(run.Active("loadingnew"));
        Assert.False(run.Active("MainMenuPanel"));
        Assert.Equal(["show 2"], run.Ads.Calls);

        run.Run(2.9);
        Assert.Equal(0, run.Ads.Interstitials);
        // This is 3.05 s after the press. The ad has been requested and the wait panel is gone,
        // but mode selection needs another half second, so for a moment neither is up.
        run.Run(0.15);
        Assert.Equal(["show 2", "interstitial", "hide 2"], run.Ads.Calls);
        Assert.False(run.Active("loadingnew"));
        Assert.False(run.Active("ModeSelectionPanel"));
        run.Run(0.5);
        Assert.True(run.Active("ModeSelectionPanel"));
    }

    /// <summary>
    /// The rows cover the three main panel buttons and a level button. With AdReady false the
    /// waiting panel is skipped, yet one interstitial is still requested, so a missing ad costs the
    /// player no time.
    /// </summary>
    [Theory]
    [InlineData("PlayButton", "ModeSelectionPanel")]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("ExitButton", "ExitPanel")]
    [InlineData("parking_levelsLevel4", "loadingScreen")]
    public void WithNoInterstitialReady_NoAdWaitShows_AndTheNextScreenOpensAtOnce_TheAdStillAskedFor(string button, string next)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        // Progress of 5 goes past level 4, so that level's button can be pressed.
        run.Store.SetInt("UnlockLevelGamePLay", 5);
        run.Open();
        // A level button can be pressed when its list is open, so the parking row opens the list
        // first.
        if (button.StartsWith("parking", StringComparison.Ordinal))
            run.Menu.LoadLevels(0);
        run.Host.RunFrames(1);
        run.Ads.Calls.Clear();
        run.Ads.AdReady = false;

        Assert.True(run.Host.Press(button));
        run.Host.RunFrames(1);

        Assert.False(run.Active("loadingnew"));
        Assert.True(run.Active(next));
        Assert.Equal(1, run.Ads.Interstitials);
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("ExitButton", "ExitPanel")]
    public void SettingsAndExit_OpenAfterTheInterstitialAndOneSecondMore(string button, string panel)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Ads.Calls.Clear();

        Assert.True(run.Host.Press(button));
        Assert.True(run.Active("loadingnew"));
        run.Run(3.05);
        Assert.Equal(["show 2", "interstitial"], run.Ads.Calls);
        Assert.True(run.Active("loadingnew"));
        // The total is now 3.95 s, just short of the 4 s at which the panel opens; the next 0.1 s
        // crosses it. Unlike mode selection, the wait panel stays up through the extra second.
        run.Run(0.9);
        Assert.False(run.Active(panel));
        run.Run(0.1);
        Assert.False(run.Active("loadingnew"));
        Assert.True(run.Active(panel));
        // The bottom-left banner stays up until something hides it.
        Assert.DoesNotContain("hide 2", run.Ads.Calls);
    }

    [Fact]
    public void ChangeControl_CyclesThroughAllFourMethods()
    {
        using var run = new MenuRun().Open();
        var settings = VehicleSettings.Of(run.Host.Engine);
        var seen = new List<MobileInputMethod>();
        // Five presses over four methods: the fifth must give Buttons again, which shows that the
        // cycle wraps round.
        for (var press = 0; press < 5; press++)
        {
            run.Menu.ChangeControl();
            seen.Add(settings.MobileInput);
        }

        Assert.Equal([MobileInputMethod.Buttons, MobileInputMethod.Tilt, MobileInputMethod.SteeringWheel, MobileInputMethod.Joystick, MobileInputMethod.Buttons], seen);
    }

    [Theory]
    [InlineData("Sunny", 1)]
    [InlineData("Night", 2)]
    [InlineData("Snow", 3)]
    [InlineData("Dust", 4)]
    [InlineData("Rain", 5)]
    [InlineData("Sunset", 6)]
    [InlineData("Autumn", 7)]
    [InlineData("Underwater", 8)]
    public void AWeatherButton_StoresItsNumber_AndMarksOnlyItself(string weather, int number)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Host.Press("WeatherButton");
        // Snow is chosen first so that another mark is lit and has to be cleared. In the Snow row
        // the same button is pressed twice and must stay marked.
        run.Host.Press("WeatherSnow");
        run.Host.Press("Weather" + weather);

        Assert.Equal(number, MenuController.weather_int);
        var marks = run.Menu.selected_images;
        Assert.Equal(8, marks.Length);
        // Weather numbers start at 1 and marks at 0, so Night, number 2, lights marks[1].
        for (var i = 0; i < marks.Length; i++)
            Assert.Equal(i == number - 1, marks[i].ActiveSelf);
    }

    [Fact]
    public void AWeather_WithNoMarks_IsStillStored()
    {
        using var run = new MenuRun().Open();
        // With an empty array there is no mark to light, and the choice must be stored without an
        // index error.
        run.Menu.selected_images = [];
        run.Menu.night_weather();

        Assert.Equal(2, MenuController.weather_int);
    }

    [Fact]
    public void Exit_QuitsTheGame_AndStay_GoesBackToTheMainPanel()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Host.Press("ExitButton");
        run.Run(4.1);

        Assert.True(run.Host.Press("ExitStay"));
        Assert.True(run.Active("MainMenuPanel"));
        Assert.False(run.Active("ExitPanel"));
        Assert.False(run.Host.Engine.QuitRequested);

        // Staying closed the exit panel, so it is requested again and the full wait of about 4 s
        // passes once more before Quit can be pressed.
        run.Menu.LoadExit();
        run.Run(4.1);
        Assert.True(run.Host.Press("ExitQuit"));
        Assert.True(run.Host.Engine.QuitRequested);
    }

    [Fact]
    public void TheKeyboardAlone_ReachesModeSelection_AndEscapeComesBack()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();

        // The focus ring starts on Play, so Enter alone opens mode selection; 3.6 s covers the 3.5
        // s of ad wait and delay. Each Escape afterwards goes back one screen: from the level list
        // to mode selection, then to the main panel.
        Tap(run, Platform.Input.Key.Enter);
        run.Run(3.6);
        Assert.True(run.Active("ModeSelectionPanel"));
        Tap(run, Platform.Input.Key.Enter);
        Assert.True(run.Active("parking_levels"));
        Tap(run, Platform.Input.Key.Escape);
        Assert.True(run.Active("ModeSelectionPanel"));
        Tap(run, Platform.Input.Key.Escape);
        Assert.True(run.Active("MainMenuPanel"));
    }

    /// <summary>
    /// The order of keys follows the page. Enter starts typing in a field and Enter again ends it,
    /// then the down arrow moves to the next item: name, age, first avatar, and the confirm button.
    /// The flag page works the same way, with Tab moving the ring.
    /// </summary>
    [Fact]
    public void TheProfile_CanBeFilledInByKeyboardAlone()
    {
        using var run = new MenuRun().Open();
        var host = run.Host;

        Tap(run, Platform.Input.Key.Enter);
        host.TypeText("Robin");
        Tap(run, Platform.Input.Key.Enter);
        Tap(run, Platform.Input.Key.DownArrow);
        Tap(run, Platform.Input.Key.Enter);
        host.TypeText("12");
        Tap(run, Platform.Input.Key.Enter);
        Tap(run, Platform.Input.Key.DownArrow);
        Tap(run, Platform.Input.Key.Enter);
        Tap(run, Platform.Input.Key.DownArrow);
        // Choosing the avatar makes the confirm button available, so the ring can land on it. A
        // failure here points to focus order, not to the later steps.
        Assert.Same(Profile_Select.Instance!.Slelect_button_Avatar, host.Engine.Ui.FocusedButton);
        Tap(run, Platform.Input.Key.Enter);
        run.Run(3.6);
        // The flag page starts on its first flag; ten Tabs later the ring is on Done.
        Tap(run, Platform.Input.Key.Enter);
        for (var tab = 0; tab < 10; tab++)
            Tap(run, Platform.Input.Key.Tab);
        Assert.Same(Profile_Select.Instance!.Slelect_button_flag, host.Engine.Ui.FocusedButton);
        Tap(run, Platform.Input.Key.Enter);
        run.Run(3.6);

        Assert.Equal("Robin", run.Store.GetString("playername"));
        Assert.Equal("12", run.Store.GetString("Age"));
        Assert.Equal(1, run.Store.GetInt("Profile_pic_image_on"));
        // Flag 0 is also what an unset number would read as; the finished-profile flag below shows
        // that the flag step was completed.
        Assert.Equal(0, run.Store.GetInt("flagpic"));
        Assert.Equal(2, run.Store.GetInt("profilesaved"));
        Assert.True(run.Active("MainMenuPanel"));
    }

    [Fact]
    public void MoreSettings_OpensTheDesktopSettings_AndEscapeClosesThem()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Menu.LoadSettings();
        run.Run(4.1);

        Assert.True(run.Host.Press("MoreSettings"));
        Assert.True(run.Active(DesktopSettingsScreen.ObjectName));
        // Escape closes the topmost screen and leaves the settings panel beneath it open.
        Tap(run, Platform.Input.Key.Escape);
        Assert.False(run.Active(DesktopSettingsScreen.ObjectName));
        Assert.True(run.Active("SettingsPanel"));
    }

    /// <summary>
    /// Gives the press and the release a frame each. Without the frame after the release, two taps
    /// of the same key in a row could look like one long hold.
    /// </summary>
    private static void Tap(MenuRun run, Platform.Input.Key key)
    {
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
    }
}
