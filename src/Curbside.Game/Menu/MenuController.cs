using Curbside.Game.Ads;
using Curbside.Game.Garage;
using Curbside.Game.Modes;
using Curbside.Platform.Services;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Session;

namespace Curbside.Game.Menu;

/// <summary>
/// The main menu: switches its panels, prepares the menu on entry (coins, the first-start
/// balance, which panel opens first, the showcase vehicles), and keeps the class-wide values the
/// gameplay scenes read. Most switches to somewhere new wait behind the ad-wait panel for 3 s,
/// ask for an interstitial and only then open; none waits for the ad itself.
/// </summary>
public class MenuController : Component
{
    private static readonly RunSlot<bool> s_modeint = new();
    private static readonly RunSlot<int?> s_modeOnReturn = new();
    private static readonly RunSlot<MenuController?> s_instance = new();
    private static readonly RunSlot<bool> s_myLevelsOnReturn = new();

    // The rule components come off the showcase vehicles in this order.
    private static readonly GameMode[] s_ruleRemovalOrder = [GameMode.Drift, GameMode.DrivingSchool, GameMode.Parking, GameMode.CityDriving];

    public int playersno;
    public SceneObject[] players = [];

    /// <summary>One mark per weather button, in the order sunny, night, snow, dust, rain, sunset, autumn, underwater.</summary>
    public SceneObject[] selected_images = [];

    public SceneObject? playerselection_camera_drag;

    public SceneObject? MainMenuPanel;
    public SceneObject? ModeSelectionPanel;
    public SceneObject? WeatherPanel;
    public SceneObject? SettingsPanel;
    public SceneObject? ExitPanel;
    public SceneObject? PlayersPanel;
    public SceneObject? ProfilePanel;
    public SceneObject? parking_levels;
    public SceneObject? driving_school_levels;
    public SceneObject? City_levels;
    public SceneObject? DriftingLevelsPanel;

    /// <summary>The parking list's page of the levels players made; it closes with the level lists.</summary>
    public SceneObject? MyLevelsPanel;

    private IReadOnlyList<SceneObject?> _levelLists = [];

    /// <summary>The ad-wait panel.</summary>
    public SceneObject? loadingnew;

    /// <summary>Both labels show the coin balance.</summary>
    public TextLabel[] UserMoney = [];

    public Loading? _loading;

    public MenuLinks links = MenuLinks.Defaults;

    /// <summary>Says on screen when a link could not be opened.</summary>
    public LinkNotice? linkNotice;

    // Position in the control-method cycle of ChangeControl.
    private int i;

    /// <summary>Chosen mode of the shared "driving" scene, kept in the run's <see cref="RunChoices"/>.</summary>
    public static int modenumber
    {
        get => RunChoices.Of(Engine.Current).Mode;
        set => RunChoices.Of(Engine.Current).Mode = value;
    }

    /// <summary>Set by a mode manager on its way back, so the menu opens on mode selection.</summary>
    public static bool modeint
    {
        get => s_modeint.Value;
        set => s_modeint.Value = value;
    }

    /// <summary>
    /// The menu number of the mode a level last came back from to mode selection, whose card mode
    /// selection then starts on: Enter opens its list, where the level it opened waits focused.
    /// </summary>
    public static int? ModeOnReturn
    {
        get => s_modeOnReturn.Value;
        set => s_modeOnReturn.Value = value;
    }

    /// <summary>Set on the way to a player's level or the editor from "My levels", so the menu opens on that page again.</summary>
    public static bool MyLevelsOnReturn
    {
        get => s_myLevelsOnReturn.Value;
        set => s_myLevelsOnReturn.Value = value;
    }

    /// <summary>The weather choice, kept in the run's <see cref="RunChoices"/>; a start begins with the one last picked.</summary>
    public static int weather_int
    {
        get => RunChoices.Of(Engine.Current).Weather;
        set => RunChoices.Of(Engine.Current).Weather = value;
    }

    /// <summary>The menu of the loaded scene; found again when the remembered one is gone.</summary>
    public static MenuController? Instance
    {
        get
        {
            if (s_instance.Value is { } menu)
                return menu;
            s_instance.Value = Engine.Current.FindObjectOfType<MenuController>();
            return s_instance.Value;
        }
    }

    /// <summary>
    /// Every mode's level list, at the index of its menu number; the first four are also the named
    /// lists (parking, driving school, city driving, drifting).
    /// </summary>
    public IReadOnlyList<SceneObject?> LevelLists
    {
        get => _levelLists;
        set
        {
            _levelLists = value;
            parking_levels = ListAt(0);
            driving_school_levels = ListAt(1);
            City_levels = ListAt(2);
            DriftingLevelsPanel = ListAt(3);
        }
    }

    private static CallAds? Ads => CallAds.instance;

    /// <summary>Every level list and the "My levels" page: the panels a switch elsewhere closes.</summary>
    private IEnumerable<SceneObject?> ListPanels => [.. LevelLists, MyLevelsPanel];

    protected override void Awake()
    {
        if (s_instance.Value is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        s_instance.Value = this;
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        Engine.Device.SleepTimeout = DeviceServices.NeverSleep;
        if (StoreKeys.FixedMoney.Read(Engine.Store) == 0)
        {
            StoreKeys.UserMoney.Write(Engine.Store, 500);
            StoreKeys.FixedMoney.Write(Engine.Store, 1);
        }
        UpdateCoins();
        if (modeint)
        {
            RemoveRuleComponents();
            ModeSelectionPanel?.SetActive(true);
            MainMenuPanel?.SetActive(false);
            modeint = false;
            Ads?.hideBottomLeftBanner();
        }
        Ads?.showTopBanner();
        Ads?.hideBottomLeftBanner();
        if (StoreKeys.ProfileSaved.Read(Engine.Store) == 2)
        {
            MainMenuPanel?.SetActive(true);
            ProfilePanel?.SetActive(false);
        }
        PresetChoice.OwnHandling.Select(VehicleSettings.Of(Engine));
        SceneArrays.At(players, playersno)?.GetComponent<VehicleController>()?.EngineRunning = false;
        SceneArrays.At(players, 3)?.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        SceneArrays.At(players, 4)?.Transform.LocalScale = new Vector3(0.9f, 0.85f, 0.9f);
        PromotionLinks.OpenPending(this);
        if (MyLevelsOnReturn)
        {
            MyLevelsOnReturn = false;
            OpenMyLevels();
        }
    }

    /// <summary>The parking list's "My levels" page.</summary>
    public void OpenMyLevels()
    {
        Off([MainMenuPanel, ExitPanel, WeatherPanel, playerselection_camera_drag, SettingsPanel, ModeSelectionPanel, PlayersPanel, .. LevelLists]);
        MyLevelsPanel?.SetActive(true);
    }

    /// <summary>Shows the balance on both coin labels.</summary>
    public void UpdateCoins()
    {
        foreach (var label in UserMoney.Take(2))
            label.Text = StoreKeys.UserMoney.Read(Engine.Store).ToString(CultureInfo.InvariantCulture);
    }

    public void LoadMenu()
    {
        MainMenuPanel?.SetActive(true);
        Off([ExitPanel, playerselection_camera_drag, WeatherPanel, SettingsPanel, ModeSelectionPanel, .. ListPanels, PlayersPanel]);
        GetComponent<PlayerSelectionController>()?.Enabled = false;
        Ads?.hideBottomLeftBanner();
    }

    public void loadWeathe()
    {
        WeatherPanel?.SetActive(true);
        Off([MainMenuPanel, ExitPanel, playerselection_camera_drag, SettingsPanel, ModeSelectionPanel, .. ListPanels, PlayersPanel]);
    }

    public void ModeSelection()
    {
        Off([MainMenuPanel, playerselection_camera_drag, ExitPanel, WeatherPanel, SettingsPanel, .. ListPanels, PlayersPanel]);
        StartSequence(LoadNext());
    }

    public void BackFromLevel()
    {
        Off([MainMenuPanel, playerselection_camera_drag, ExitPanel, WeatherPanel, SettingsPanel, .. ListPanels, PlayersPanel]);
        ModeSelectionPanel?.SetActive(true);
    }

    /// <summary>Opens a mode's level list by its menu number: 0 parking, 1 driving school, 2 city driving, 3 drifting, and so on.</summary>
    public void LoadLevels(int modenum)
    {
        Off(MainMenuPanel, ExitPanel, WeatherPanel, playerselection_camera_drag, SettingsPanel, ModeSelectionPanel, PlayersPanel);
        if (ModeRegistry.WithMenuNumber(modenum) is not { } mode)
            return;
        MyLevelsPanel?.SetActive(false);
        for (var number = 0; number < LevelLists.Count; number++)
            LevelLists[number]?.SetActive(number == modenum);
        // A mode with a scene of its own (parking) leaves the mode number as it was.
        if (mode.SetsModeNumber)
            modenumber = modenum;
    }

    public void LoadPlayers()
    {
        PlayersPanel?.SetActive(true);
        playerselection_camera_drag?.SetActive(true);
        Off([MainMenuPanel, ExitPanel, SettingsPanel, WeatherPanel, ModeSelectionPanel, .. ListPanels]);
        RemoveRuleComponents();
    }

    public void LoadSettings()
    {
        ShowAdWait();
        Off([MainMenuPanel, playerselection_camera_drag, ExitPanel, WeatherPanel, DriftingLevelsPanel, ModeSelectionPanel, .. ListPanels]);
        Ads?.showBottomLeftBanner();
        StartSequence(delaysetting());
    }

    public void LoadExit()
    {
        ShowAdWait();
        Off([MainMenuPanel, playerselection_camera_drag, SettingsPanel, WeatherPanel, DriftingLevelsPanel, ModeSelectionPanel, .. ListPanels]);
        Ads?.showBottomLeftBanner();
        StartSequence(delayexit());
    }

    public void LoadExit2()
    {
        MainMenuPanel?.SetActive(true);
        Off([ExitPanel, playerselection_camera_drag, SettingsPanel, WeatherPanel, DriftingLevelsPanel, ModeSelectionPanel, .. ListPanels]);
        Ads?.hideBottomLeftBanner();
    }

    public void delayload()
    {
        Off(loadingnew, DriftingLevelsPanel);
        ModeSelectionPanel?.SetActive(true);
    }

    public void LoadGameplay() => _loading?.Scene(SceneNames.Gameplay);

    public void LoadCityMode() => _loading?.Scene(SceneNames.Driving);

    public void sunny_weather() => PickWeather(1);

    public void night_weather() => PickWeather(2);

    public void snow_weather() => PickWeather(3);

    public void dust_weather() => PickWeather(4);

    public void rainy_weather() => PickWeather(5);

    public void sunset_weather() => PickWeather(6);

    public void autumn_weather() => PickWeather(7);

    public void underwater_weather() => PickWeather(8);

    public void arrows() => VehicleSettings.Of(Engine).MobileInput = MobileInputMethod.Buttons;

    public void tilt() => VehicleSettings.Of(Engine).MobileInput = MobileInputMethod.Tilt;

    public void sterins() => VehicleSettings.Of(Engine).MobileInput = MobileInputMethod.SteeringWheel;

    /// <summary>Cycles touch buttons → tilt → steering wheel → joystick → touch buttons.</summary>
    public void ChangeControl()
    {
        VehicleSettings.Of(Engine).MobileInput = (MobileInputMethod)i;
        i = (i + 1) % 4;
    }

    /// <summary>Asks for a rewarded ad that pays free coins; the ad manager credits them and refreshes the labels.</summary>
    public void rewarddd()
    {
        PlayerSelectionController.i = 2;
        AdmobAdManager.instance?.ShowRewardedVideoAd();
    }

    public void showinter() => Ads?.showIntersitial();

    public void RateUs() => OpenLink(links.RateUs);

    public void Privacy() => OpenLink(links.Privacy);

    public void MoreGames() => OpenLink(links.MoreGames);

    public void CrossPromotion() => OpenLink(links.CrossPromotion);

    public void CrossPromotion2() => OpenLink(links.CrossPromotion2);

    public void CrossPromotion33() => OpenLink(links.CrossPromotion33);

    public void pelmorahaad() => OpenLink(links.Pelmorahaad);

    private void OpenLink(string address)
    {
        if (!Engine.Device.OpenUrl(address))
            linkNotice?.Show(address);
    }

    /// <summary>Quits the game; the store is flushed as the run ends.</summary>
    public void Exit() => Engine.Device.Quit();

    /// <summary>The click, whatever the sound toggle says.</summary>
    public void PlayclickSound() => SoundController.Instance?.click?.Play();

    /// <summary>The ad-wait panel, when an interstitial is ready to follow it; false when the step goes on at once.</summary>
    private bool ShowAdWait()
    {
        var waits = AdBreak.Stands;
        if (waits)
            loadingnew?.SetActive(true);
        return waits;
    }

    /// <summary>The name-and-age step of the profile is done: the flag step opens behind an interstitial.</summary>
    public void name_age()
    {
        ShowAdWait();
        Ads?.showBottomLeftBanner();
        StartSequence(delay_name_age());
    }

    /// <summary>The flag step is done: the profile closes and the main panel opens behind an interstitial.</summary>
    public void flaggss()
    {
        ShowAdWait();
        Ads?.showBottomLeftBanner();
        StartSequence(delay_nflags());
    }

    public IEnumerator<Wait?> LoadNext()
    {
        var waits = ShowAdWait();
        Ads?.showBottomLeftBanner();
        if (waits)
            yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        loadingnew?.SetActive(false);
        Ads?.hideBottomLeftBanner();
        if (waits)
            yield return Wait.Seconds(0.5);
        ModeSelectionPanel?.SetActive(true);
    }

    public IEnumerator<Wait?> delaysetting()
    {
        var waits = AdBreak.Stands;
        if (waits)
            yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        if (waits)
            yield return Wait.Seconds(1);
        loadingnew?.SetActive(false);
        SettingsPanel?.SetActive(true);
    }

    public IEnumerator<Wait?> delayexit()
    {
        var waits = AdBreak.Stands;
        if (waits)
            yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        if (waits)
            yield return Wait.Seconds(1);
        loadingnew?.SetActive(false);
        ExitPanel?.SetActive(true);
    }

    public IEnumerator<Wait?> delay_name_age()
    {
        var waits = AdBreak.Stands;
        if (waits)
            yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        if (waits)
            yield return Wait.Seconds(0.5);
        Ads?.hideBottomLeftBanner();
        loadingnew?.SetActive(false);
        ProfilePage(2)?.SetActive(false);
        ProfilePage(3)?.SetActive(true);
    }

    public IEnumerator<Wait?> delay_nflags()
    {
        var waits = AdBreak.Stands;
        if (waits)
            yield return Wait.Seconds(3);
        Ads?.hideBottomLeftBanner();
        Ads?.showIntersitial();
        if (waits)
            yield return Wait.Seconds(0.5);
        loadingnew?.SetActive(false);
        ProfilePage(3)?.SetActive(false);
        ProfilePage(4)?.SetActive(true);
        ProfilePanel?.SetActive(false);
        MainMenuPanel?.SetActive(true);
    }

    private SceneObject? ProfilePage(int child) =>
        ProfilePanel is { } panel && child < panel.Children.Count ? panel.GetChild(child) : null;

    private void PickWeather(int weather)
    {
        weather_int = weather;
        // Kept for the next start too, which plays in it until another is picked.
        var settings = Engine.Device.Settings;
        settings.Current.Weather = weather;
        settings.Commit();
        foreach (var mark in selected_images)
            mark.SetActive(false);
        if (selected_images.Length > 0)
            SceneArrays.At(selected_images, weather - 1)?.SetActive(true);
    }

    private void RemoveRuleComponents()
    {
        foreach (var vehicle in players)
        {
            foreach (var mode in s_ruleRemovalOrder)
            {
                foreach (var rule in vehicle.GetComponents<IModeRule>())
                {
                    if (rule.Mode == mode && rule is Component component)
                        Destroy(component);
                }
            }
        }
    }

    private SceneObject? ListAt(int number) => number < _levelLists.Count ? _levelLists[number] : null;

    private static void Off(params SceneObject?[] panels)
    {
        foreach (var panel in panels)
            panel?.SetActive(false);
    }
}
