using System.Reflection;

namespace Curbside.Game.Gameplay;

/// <summary>
/// Every key the game keeps in the progress store, spelt exactly as stored. Code reads and writes
/// the store only through these, so no key is typed twice. Level indices are 0-based; an unlock
/// key holds the highest unlocked level.
/// </summary>
public static class StoreKeys
{
    // Coins. Only UserMoney is ever shown.
    public static readonly IntKey UserMoney = new("UserMoney");

    /// <summary>Set once the first start has given the starting balance.</summary>
    public static readonly IntKey FixedMoney = new("FixedMoney");

    /// <summary>The showroom's Score: the car shop and the customisation shop debit it; <see cref="ScoreIncome"/> says what pays into it.</summary>
    public static readonly IntKey TotalScore = new("TotalScore");

    /// <summary>Running total of claimed daily rewards.</summary>
    public static readonly IntKey DailyRewardTotal = new("MY_REWARD_KEY");

    // Level progress of the four modes.
    public static readonly IntKey ParkingCurrentLevel = new("CurrentLevelGameplay");
    public static readonly IntKey ParkingUnlockedLevel = new("UnlockLevelGamePLay");
    public static readonly IntKey CityCurrentLevel = new("currentlevelcitymode");
    public static readonly IntKey CityUnlockedLevel = new("unlocklevelcitymode");
    public static readonly IntKey SchoolCurrentLevel = new("currentleveldrivingmode");
    public static readonly IntKey SchoolUnlockedLevel = new("unlockleveldrivingmode");
    public static readonly IntKey DriftCurrentLevel = new("current_level_drifting_mode");
    public static readonly IntKey DriftUnlockedLevel = new("unlock_level_drifiting_mode");

    /// <summary>The parking level picked in the levels controller's own list; nothing reads it.</summary>
    public static readonly IntKey ParkingListCurrentLevel = new("CurrentLevelGameplay1");

    /// <summary>Unlock value of the levels controller's parking list; no completion raises it.</summary>
    public static readonly IntKey ParkingListUnlockedLevel = new("UnlockLevelGamePLay1");

    /// <summary>Set to 1 whenever a mode manager returns to the menu's mode selection.</summary>
    public static readonly IntKey ModesNext = new("modesnext");

    // Vehicles and their customisation.

    /// <summary>1 when the vehicle-list entry is owned; the key is the entry's name text.</summary>
    public static readonly IntKeyFamily VehicleOwned = new("{0}");

    /// <summary>The vehicle last shown in the vehicle list; the run's selection is not restored from it.</summary>
    public static readonly IntKey CurrentPlayer = new("CurrentPlayer");

    /// <summary>3 once the car shop's first start has given car 0.</summary>
    public static readonly IntKey FirstRun = new("FirstRun");

    /// <summary>3 when the car of that index is owned.</summary>
    public static readonly IntKeyFamily CarOwned = new("Car{0}");

    public static readonly IntKey CarId = new("CarID");

    /// <summary>Rim colour of the car of that id.</summary>
    public static readonly IntKeyFamily RimColour = new("RimColor{0}");

    /// <summary>Paint colour of the vehicle of that index in the shared vehicle order.</summary>
    public static readonly IntKeyFamily PaintColour = new("color{0}");

    /// <summary>Selected rim set of the car of that id.</summary>
    public static readonly IntKeyFamily RingId = new("{0}RingID");

    /// <summary>3 when rim item {1} of car {0} is bought.</summary>
    public static readonly IntKeyFamily RingBought = new("{0}Ring{1}");

    public static readonly IntKeyFamily TextureBought = new("{0}Texture{1}");
    public static readonly IntKeyFamily TextureId = new("{0}TextureID");
    public static readonly IntKeyFamily ColourBought = new("{0}MyColor{1}");
    public static readonly IntKeyFamily ColourId = new("{0}MyColorID");

    /// <summary>1 after a texture purchase, 0 after a colour purchase.</summary>
    public static readonly IntKey ColorChange = new("ColorChange");

    /// <summary>1 once a body colour was applied.</summary>
    public static readonly IntKey BodyColourApplied = new("gg");

    // The player profile.
    public static readonly TextKey PlayerName = new("playername");

    /// <summary>The age as typed.</summary>
    public static readonly TextKey Age = new("Age");

    public static readonly IntKey FlagPicture = new("flagpic");
    public static readonly IntKey ProfilePicture = new("profilepic");
    public static readonly IntKey ProfilePictureChosen = new("Profile_pic_image_on");
    public static readonly IntKey FlagChosen = new("Flag_image_on");
    public static readonly IntKey PanelOpened = new("PanelOpened");

    /// <summary>2 once the profile was confirmed in this run; deleted at every start of the game.</summary>
    public static readonly IntKey ProfileSaved = new("profilesaved");

    // The rest.

    /// <summary>The last control method picked with the parking mode's indexed switch.</summary>
    public static readonly IntKey Control = new("Controll");

    /// <summary>Set to 1 at every start of the game.</summary>
    public static readonly IntKey PlayerDestroy = new("player_destroy");

    /// <summary>Every fixed key above.</summary>
    public static IReadOnlyList<StoreKey> All => Listing.Keys;

    /// <summary>Every family of formed keys above.</summary>
    public static IReadOnlyList<IntKeyFamily> Families => Listing.Families;

    // Filled on first use, after every field above has its value.
    private static class Listing
    {
        private static readonly object?[] s_values =
            [.. typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null))];

        public static readonly StoreKey[] Keys = [.. s_values.OfType<StoreKey>()];
        public static readonly IntKeyFamily[] Families = [.. s_values.OfType<IntKeyFamily>()];
    }
}
