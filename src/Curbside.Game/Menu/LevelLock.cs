using Curbside.Game.Ads;

namespace Curbside.Game.Menu;

/// <summary>
/// One mode's level list: the buttons of the unlocked levels can be pressed, and a press stores
/// the level, waits behind the ad-wait panel, asks for an interstitial and loads the mode's scene.
/// Each button has two marks as children: 0 the unlocked look, 1 the lock. The four twins differ
/// only in their keys, their scene and the name of their sequence.
/// </summary>
public abstract class LevelLock : Component
{
    /// <summary>The level buttons in level order.</summary>
    public SceneObject[] levelButtons = [];

    /// <summary>Selection highlights of the list; this list only ever clears them.</summary>
    public SceneObject[] SELECTEDIMG = [];

    public Loading? loading;

    private int levelsUnlockedCity;

    protected abstract IntKey UnlockKey { get; }

    /// <summary>The stored unlock value: every level below it has been passed.</summary>
    public int Unlocked => UnlockKey.Read(Engine.Store);

    protected abstract IntKey CurrentKey { get; }

    protected abstract string SceneName { get; }

    protected override void Start()
    {
        foreach (var button in levelButtons)
            button.GetComponent<Button>()?.Interactable = false;
        levelsUnlockedCity = UnlockKey.Read(Engine.Store);
        for (var i = 0; i < levelButtons.Length && i <= levelsUnlockedCity; i++)
        {
            var button = levelButtons[i];
            button.GetComponent<Button>()?.Interactable = true;
            Mark(button, 1)?.SetActive(false);
            Disableallselecters();
            Mark(button, 0)?.SetActive(true);
        }
    }

    public void SelectLevel(int i)
    {
        CurrentKey.Write(Engine.Store, i);
        LoadBehindAdWait(this, Sequence());
    }

    /// <summary>
    /// A level's load behind the ad-wait panel and the bottom-left banner; with no interstitial ready
    /// the panel stays down and the load starts at once.
    /// </summary>
    internal static void LoadBehindAdWait(Component owner, IEnumerator<Wait?> sequence)
    {
        var waits = AdBreak.Stands;
        owner.StartSequence(sequence);
        if (waits)
            MenuController.Instance?.loadingnew?.SetActive(true);
        CallAds.instance?.showBottomLeftBanner();
    }

    public void Disableallselecters()
    {
        foreach (var selecter in SELECTEDIMG)
            selecter.SetActive(false);
    }

    /// <summary>The twin's own named sequence.</summary>
    protected abstract IEnumerator<Wait?> Sequence();

    protected IEnumerator<Wait?> LoadAfterInterstitial() => LoadAfterInterstitial(loading, SceneName);

    /// <summary>From the press to the start of the load the player waits 5.5 s, or not at all when no interstitial is ready.</summary>
    internal static IEnumerator<Wait?> LoadAfterInterstitial(Loading? loading, string scene)
    {
        var waits = AdBreak.Stands;
        if (waits)
            yield return Wait.Seconds(3);
        CallAds.instance?.showIntersitial();
        if (waits)
        {
            yield return Wait.Seconds(0.5);
            yield return Wait.Seconds(2);
        }
        loading?.Scene(scene);
    }

    internal static SceneObject? Mark(SceneObject button, int child) =>
        child < button.Children.Count ? button.GetChild(child) : null;
}
