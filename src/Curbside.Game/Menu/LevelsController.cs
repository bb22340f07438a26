using Curbside.Game.Ads;

namespace Curbside.Game.Menu;

/// <summary>
/// Three level lists in one (parking, city driving, driving school), with a look of their own
/// for the locked buttons and a parking list of its own keys. It caps the unlock values it reads
/// and writes the caps back: parking 19, city and driving school 9.
/// </summary>
public sealed class LevelsController : Component
{
    /// <summary>Parking buttons; child 0 is the unlocked look.</summary>
    public SceneObject[] levelButtons = [];

    /// <summary>City buttons; child 0 is the lock mark.</summary>
    public SceneObject[] CitylevelButtons = [];

    /// <summary>Driving-school buttons; child 0 is the lock mark, children 1 to 3 the unlocked look.</summary>
    public SceneObject[] DrivinglevelButtons = [];

    /// <summary>What an unlocked parking button shows.</summary>
    public Texture? levelButtonSprite;

    public Loading? loading;

    /// <summary>
    /// Copies taken in Start, so a later change in the store does not show here. The "Cargo" field
    /// holds the city value.
    /// </summary>
    private int levelsUnlockedGameplay;
    private int levelsUnlockedCargo;
    private int levelsUnlockeddriving;

    /// <summary>The unlock values read at start: parking, city, driving school.</summary>
    public (int Parking, int City, int School) UnlockedWhenShown => (levelsUnlockedGameplay, levelsUnlockedCargo, levelsUnlockeddriving);

    /// <summary>
    /// Each list is locked in full before any button is opened, so the result does not depend on
    /// how the scene left the buttons.
    /// </summary>
    protected override void Start()
    {
        var store = Engine.Store;
        foreach (var button in levelButtons)
        {
            Interactable(button, false);
            LevelLock.Mark(button, 0)?.SetActive(false);
        }
        // The value is the index of the last open level, so 19 means twenty levels. A stored 25 is
        // written back as 19, and values up to 18 are left alone.
        if (StoreKeys.ParkingListUnlockedLevel.Read(store) > 18)
            StoreKeys.ParkingListUnlockedLevel.Write(store, 19);
        levelsUnlockedGameplay = StoreKeys.ParkingListUnlockedLevel.Read(store);
        // The first bound includes the unlock value, so 0 still opens the first level; the second
        // stops at the end when fewer buttons exist than levels are unlocked.
        for (var i = 0; i <= levelsUnlockedGameplay && i < levelButtons.Length; i++)
        {
            Interactable(levelButtons[i], true);
            LevelLock.Mark(levelButtons[i], 0)?.SetActive(true);
            levelButtons[i].GetComponent<Image>()?.Picture = levelButtonSprite;
        }

        // Child 0 means the reverse of the parking list here: it is the lock, shown on closed
        // buttons and hidden on open ones.
        foreach (var button in CitylevelButtons)
        {
            Interactable(button, false);
            LevelLock.Mark(button, 0)?.SetActive(true);
        }
        // Caps at 9, the index of the tenth level.
        if (StoreKeys.CityUnlockedLevel.Read(store) > 8)
            StoreKeys.CityUnlockedLevel.Write(store, 9);
        levelsUnlockedCargo = StoreKeys.CityUnlockedLevel.Read(store);
        Log.Info(levelsUnlockedCargo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i <= levelsUnlockedCargo && i < CitylevelButtons.Length; i++)
        {
            Interactable(CitylevelButtons[i], true);
            LevelLock.Mark(CitylevelButtons[i], 0)?.SetActive(false);
        }

        foreach (var button in DrivinglevelButtons)
        {
            Interactable(button, false);
            SchoolMarks(button, locked: true);
        }
        if (StoreKeys.SchoolUnlockedLevel.Read(store) > 8)
            StoreKeys.SchoolUnlockedLevel.Write(store, 9);
        levelsUnlockeddriving = StoreKeys.SchoolUnlockedLevel.Read(store);
        Log.Info(levelsUnlockeddriving.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i <= levelsUnlockeddriving && i < DrivinglevelButtons.Length; i++)
        {
            Interactable(DrivinglevelButtons[i], true);
            SchoolMarks(DrivinglevelButtons[i], locked: false);
        }
    }

    /// <summary>
    /// The sequence passed here is an iterator, so creating it runs none of its code; the waits
    /// begin only after Select has stored the level and started it.
    /// </summary>
    public void SelectLevelparkingmode(int i) => Select(StoreKeys.ParkingListCurrentLevel, i, LoadSelectLevel());

    public void SelectLevelCityMode(int i) => Select(StoreKeys.CityCurrentLevel, i, LoadSelectLevelCityMode());

    public void SelectLevelDrivingschoolMode(int i) => Select(StoreKeys.SchoolCurrentLevel, i, LoadSelectLevelDrivingschoolMode());

    public IEnumerator<Wait?> LoadSelectLevel() => LoadAfterInterstitial(SceneNames.Gameplay);

    public IEnumerator<Wait?> LoadSelectLevelCityMode() => LoadAfterInterstitial(SceneNames.Driving);

    public IEnumerator<Wait?> LoadSelectLevelDrivingschoolMode() => LoadAfterInterstitial(SceneNames.Driving);

    private void Select(IntKey current, int level, IEnumerator<Wait?> sequence)
    {
        current.Write(Engine.Store, level);
        VehicleCustomisation.ApplyToActivePlayer(Engine);
        LevelLock.LoadBehindAdWait(this, sequence);
    }

    private IEnumerator<Wait?> LoadAfterInterstitial(string scene) => LevelLock.LoadAfterInterstitial(loading, scene);

    private static void Interactable(SceneObject button, bool value) => button.GetComponent<Button>()?.Interactable = value;

    /// <summary>
    /// Child 0 and children 1 to 3 are switched in opposite senses, so the lock and the unlocked
    /// look never show together. Mark returns null for a missing child, so a button with fewer
    /// children is handled too.
    /// </summary>
    private static void SchoolMarks(SceneObject button, bool locked)
    {
        LevelLock.Mark(button, 0)?.SetActive(locked);
        for (var child = 1; child <= 3; child++)
            LevelLock.Mark(button, child)?.SetActive(!locked);
    }
}
