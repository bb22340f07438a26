using Curbside.Game.Ads;
using Curbside.Game.Menu;
using Curbside.Game.Session;

namespace Curbside.Game.Garage;

/// <summary>
/// The menu's garage: pages through the vehicles, shows each one's statistics and price, buys
/// it with coins or asks for a rewarded ad to unlock it. Its class-wide selected vehicle index
/// picks the same car in every scene, because every vehicle list shares one order.
/// </summary>
public class PlayerSelectionController : Component
{
    private static readonly RunSlot<int> s_rewardPurpose = new();
    private static readonly RunSlot<PlayerSelectionController?> s_instance = new();

    // The last owned car the player chose: where the selection goes back to when they leave on a car not owned.
    private static readonly RunSlot<int> s_lastOwned = new();

    public CarStats[] _CarStats = [];
    public SceneObject[] players = [];
    public Fillbar[] Fillbar = [];
    public int[] CarPrice = [];
    public TextLabel? CarPriceText;

    /// <summary>The ownership key of each vehicle: 1 owned, 0 or missing not.</summary>
    public string[] CarPrefName = [];

    public SceneObject? PlayButton;
    public SceneObject? BuyButton;
    public SceneObject? Reward_ad;
    public SceneObject? customization_btn;
    public SceneObject? NotEnoughMoneyPanel;
    public SceneObject? PreviousButton;
    public SceneObject? NextButon;

    /// <summary>Index of the last vehicle; only hides the Next arrow.</summary>
    public int totalplayer;

    public TextLabel? guideText;

    public static PlayerSelectionController? Instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    /// <summary>The selected vehicle, kept in the run's <see cref="RunChoices"/>: 0 at the start of every run, never restored from the store.</summary>
    public static int currentPlayer
    {
        get => RunChoices.Of(Engine.Current).Car;
        set => RunChoices.Of(Engine.Current).Car = value;
    }

    /// <summary>Purpose of the pending rewarded ad: 1 unlocks the shown vehicle, 2 pays free coins.</summary>
    public static int i
    {
        get => s_rewardPurpose.Value;
        set => s_rewardPurpose.Value = value;
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this && other.GameObject.IsAlive)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        PlayButton?.SetActive(false);
        foreach (var model in players)
            model.SetActive(false);
        OwnedKey(0).Write(Engine.Store, 1);
        // Back from a level the run's car is still the selected one: show it, its figures and its arrows,
        // so the model, the name and the buttons agree (on a new run this is vehicle 0).
        ShowStats(currentPlayer);
        buttononoff();
        TurnOnPlayer(currentPlayer);
    }

    public void TurnOnPlayer(int index)
    {
        var owned = OwnedKey(currentPlayer).Read(Engine.Store);
        if (owned == 1)
            ShowOwnership(true);
        else if (owned == 0)
            ShowOwnership(false);
        for (var k = 0; k < players.Length; k++)
            players[k].SetActive(k == index);
        CarPriceText?.Text = CarPrice[currentPlayer].ToString(CultureInfo.InvariantCulture);
        StoreKeys.CurrentPlayer.Write(Engine.Store, index);
    }

    public void Next()
    {
        if (currentPlayer >= players.Length - 1)
            return;
        currentPlayer++;
        ShowStats(currentPlayer);
        TurnOnPlayer(currentPlayer);
        buttononoff();
    }

    public void Prev()
    {
        if (currentPlayer <= 0)
            return;
        currentPlayer--;
        ShowStats(currentPlayer);
        TurnOnPlayer(currentPlayer);
        buttononoff();
    }

    public void buttononoff()
    {
        if (currentPlayer <= 0)
        {
            PreviousButton?.SetActive(false);
            NextButon?.SetActive(true);
        }
        if (currentPlayer > 0)
        {
            PreviousButton?.SetActive(true);
            NextButon?.SetActive(true);
        }
        if (currentPlayer >= totalplayer)
        {
            NextButon?.SetActive(false);
            PreviousButton?.SetActive(true);
        }
    }

    public void PurchaseTruck()
    {
        var money = StoreKeys.UserMoney.Read(Engine.Store);
        var price = CarPrice[currentPlayer];
        if (money < price)
        {
            NotEnoughMoneyPanel?.SetActive(true);
            Log.Info("Not able To Buy");
            return;
        }
        StoreKeys.UserMoney.Write(Engine.Store, money - price);
        OwnedKey(currentPlayer).Write(Engine.Store, 1);
        Engine.Store.Save();
        MenuController.Instance?.UpdateCoins();
        ShowOwnership(true);
    }

    /// <summary>The garage opens: the buttons follow the shown car's ownership and the ads switch as they are now.</summary>
    public void GarageOpened()
    {
        NotEnoughMoneyPanel?.SetActive(false);
        TurnOnPlayer(currentPlayer);
    }

    /// <summary>
    /// The garage closes, whichever way: no dialog is left open for the next visit, and a car not owned
    /// gives way to the last owned car chosen, so no level starts with a car the player does not have.
    /// </summary>
    public void GarageLeft()
    {
        NotEnoughMoneyPanel?.SetActive(false);
        if (currentPlayer < 0 || currentPlayer >= CarPrefName.Length || Owns(currentPlayer))
            return;
        currentPlayer = Owns(s_lastOwned.Value) ? s_lastOwned.Value : 0;
        ShowStats(currentPlayer);
        TurnOnPlayer(currentPlayer);
        buttononoff();
    }

    /// <summary>Asks for a rewarded ad; the ad manager's reward step unlocks the car that is selected when the reward comes.</summary>
    public void rewardad()
    {
        i = 1;
        AdmobAdManager.instance?.ShowRewardedVideoAd();
    }

    /// <summary>Play and Customise for a car owned, Buy and Watch ad (while ads are on) for one not.</summary>
    public void ShowOwnership(bool owned)
    {
        if (owned && currentPlayer >= 0)
            s_lastOwned.Value = currentPlayer;
        BuyButton?.SetActive(!owned);
        Reward_ad?.SetActive(!owned && AdsSwitch.Shown(Engine));
        customization_btn?.SetActive(owned);
        PlayButton?.SetActive(owned);
    }

    private IntKey OwnedKey(int vehicle) => StoreKeys.VehicleOwned.For(CarPrefName[vehicle]);

    private bool Owns(int vehicle) => vehicle >= 0 && vehicle < CarPrefName.Length && OwnedKey(vehicle).Read(Engine.Store) == 1;

    private void ShowStats(int vehicle)
    {
        var stats = _CarStats[vehicle];
        for (var k = 0; k < stats.CarStatsFillImg.Length; k++)
        {
            stats.CarStatsFillImg[k].FillAmount = stats.Stats[k];
            Fillbar[k].Play();
        }
    }
}
