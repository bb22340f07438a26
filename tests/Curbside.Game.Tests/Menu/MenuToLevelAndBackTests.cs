using Curbside.Platform.Core;
using Curbside.Platform.Services.Ads;
using Curbside.Game.Ads;
using Curbside.Game.Rewards;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Menu;

/// <summary>
/// The whole game from a fresh start, played with one kind of input only: the start-up cards, the
/// profile, a parking level and back to mode selection, then a level left through the pause panel.
/// </summary>
public class MenuToLevelAndBackTests
{
    public enum Input { Keys, Mouse }

    // Ads off, and the house network on the desktop's terms, as a plain start of the window has it.
    [Theory]
    [InlineData(Input.Keys, false)]
    [InlineData(Input.Mouse, false)]
    [InlineData(Input.Keys, true)]
    [InlineData(Input.Mouse, true)]
    public void AFreshStart_ReachesALevelAndComesBack_WithOneKindOfInputAlone(Input input, bool desktopAds)
    {
        var ads = desktopAds ? AdNetworkOptions.Desktop : new AdNetworkOptions { ShowAds = false };
        using var run = new TestHost(CurbsideGame.Register, new HostOptions { Ads = ads });
        var host = run.Host;
        Player player = input == Input.Keys ? new KeyboardPlayer(host) : new MousePlayer(host);
        var met = AdsMet.On(host);
        CurbsideGame.Start(run.Engine, new StartOptions());
        if (desktopAds)
        {
            Assert.True(host.RunUntil(() => host.FindObject(ConsentDialog.AcceptName)?.ActiveInHierarchy == true, 3));
            host.RunFrames(1);
            player.Choose(ConsentDialog.AcceptName);
        }

        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.Studio, 6));
        host.RunFrames(1);
        player.SkipCard();
        Assert.Equal(SceneNames.Title, host.ActiveScene);
        host.RunFrames(1);
        player.SkipCard();
        Assert.Equal(SceneNames.MainMenu, host.ActiveScene);
        host.RunFrames(1);

        // The start-up screen: loading, the privacy notice, and after its OK the daily rewards.
        Assert.True(host.RunUntil(() => Active(host, StartUpScreen.PrivacyName), 10));
        host.RunFrames(1);
        Assert.Equal(0, player.Choose(StartUpScreen.OkButton));
        Assert.True(host.RunUntil(() => Active(host, DailyRewardScreen.PanelName), 8));
        host.RunFrames(1);
        player.Choose(DailyRewardScreen.CloseButton);
        host.RunFrames(1);
        Assert.False(Active(host, DailyRewardScreen.PanelName));

        Assert.True(Active(host, "ProfilePanel"));
        player.Type("NameField", "Robin");
        player.Type("AgeField", "12");
        player.Choose("Avatar2");
        player.Choose("Slelect_button_Avatar");
        host.RunSeconds(3.6);
        player.Choose("Flag4");
        player.Choose("Slelect_button_flag");
        host.RunSeconds(3.6);
        Assert.True(Active(host, "MainMenuPanel"));
        Assert.Equal(("Robin", "12", 2, 4), (host.Store.GetString("playername"), host.Store.GetString("Age"), host.Store.GetInt("profilepic"), host.Store.GetInt("flagpic")));

        // The ring starts on each screen's main action, so Enter alone carries a player into level 1.
        Assert.Equal(0, player.Choose("PlayButton"));
        host.RunSeconds(3.6);
        Assert.Equal(0, player.Choose("ModeParking"));
        host.RunFrames(1);
        Assert.Equal(0, player.Choose("parking_levelsLevel1"));
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.Gameplay, 12));
        host.RunFrames(1);

        var manager = GameManager.Instance!;
        manager.CompleteGame();
        Assert.True(host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 6));
        host.RunFrames(1);
        Assert.Equal(0, player.Choose("NextBtn"));
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 5));
        host.RunFrames(2);
        Assert.True(Active(host, "ModeSelectionPanel"));
        Assert.Equal(1, host.Store.GetInt("UnlockLevelGamePLay"));

        player.Choose("ModeParking");
        host.RunFrames(1);
        player.Choose("parking_levelsLevel2");
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.Gameplay, 12));
        Assert.Equal(1, host.Store.GetInt("CurrentLevelGameplay"));
        host.RunFrames(1);
        player.Pause();
        Assert.True(host.RunUntil(() => GameManager.Instance!.PausePanel!.ActiveSelf, 6));
        host.RunFrames(1);
        player.Choose("PausePanelHome");
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 12));
        host.RunFrames(2);

        Assert.True(Active(host, "MainMenuPanel"));
        Assert.Empty(UnexpectedErrors.In(host.Logs));
        // The desktop's terms: no full-screen ad before the consent answer nor in a profile's first three
        // levels; and where no ad is ready to show, no "Please wait…" before it.
        Assert.Equal((0, 0), (met.FullScreenAds, met.Waits));
    }

    private static bool Active(HeadlessHost host, string name) => host.FindObject(name)!.ActiveInHierarchy;

    /// <summary>Counts, frame by frame, each full-screen ad and each ad-wait panel that comes up, across every scene.</summary>
    private sealed class AdsMet : Component
    {
        private static readonly string[] s_waitPanels = ["assetloading", "loadingnew", "AD_Panel"];
        private bool _ad;
        private bool _wait;

        public int FullScreenAds { get; private set; }

        public int Waits { get; private set; }

        public static AdsMet On(HeadlessHost host)
        {
            var holder = new SceneObject(host.Engine, "AdsMet");
            holder.MarkPersistent();
            return holder.AddComponent<AdsMet>();
        }

        protected override void LateUpdate()
        {
            var ad = Up("HouseAdOverlay");
            var wait = s_waitPanels.Any(Up);
            FullScreenAds += ad && !_ad ? 1 : 0;
            Waits += wait && !_wait ? 1 : 0;
            (_ad, _wait) = (ad, wait);
        }

        private bool Up(string name) => Engine.Lifecycle.Objects.Any(o => o.IsAlive && o.Name == name && o.ActiveInHierarchy);
    }

    private abstract class Player(HeadlessHost host)
    {
        protected HeadlessHost Host { get; } = host;

        /// <summary>Goes on from a start-up card.</summary>
        public abstract void SkipCard();

        /// <summary>Presses a button; how many moves of the ring that took (none for the mouse).</summary>
        public abstract int Choose(string button);

        /// <summary>Opens the pause panel over the level.</summary>
        public abstract void Pause();

        /// <summary>Types into a text field that sits on a button named after it.</summary>
        public void Type(string field, string text)
        {
            Choose(field + "Button");
            Assert.Same(Host.FindObject(field)!.GetComponent<TextField>(), Host.Engine.Ui.FocusedField);
            Host.TypeText(text);
            Host.RunFrames(1);
            FinishTyping();
        }

        protected abstract void FinishTyping();

        protected Button ButtonOf(string name) =>
            Host.FindObject(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{name}'.");
    }

    /// <summary>Tab moves the ring, as the arrows do; Enter presses and Escape goes back.</summary>
    private sealed class KeyboardPlayer(HeadlessHost host) : Player(host)
    {
        private const int MostMoves = 40;

        public override void SkipCard()
        {
            Tap(Key.Enter);
            Host.RunFrames(1);
        }

        public override int Choose(string button)
        {
            var target = ButtonOf(button);
            for (var moves = 0; moves <= MostMoves; moves++)
            {
                if (Host.Engine.Ui.FocusedButton == target)
                {
                    Tap(Key.Enter);
                    return moves;
                }
                Tap(Key.Tab);
            }
            Assert.Fail($"The ring never reached '{button}'; it stays on '{Host.Engine.Ui.FocusedButton?.GameObject.Name}'.");
            return -1;
        }

        public override void Pause() => Tap(Key.Escape);

        protected override void FinishTyping() => Tap(Key.Enter);

        private void Tap(Key key)
        {
            Host.KeyDown(key);
            Host.RunFrames(1);
            Host.KeyUp(key);
            Host.RunFrames(1);
        }
    }

    /// <summary>Clicks land where the button is drawn, so a covered button takes no click.</summary>
    private sealed class MousePlayer(HeadlessHost host) : Player(host)
    {
        public override void SkipCard() => Host.Click(200, 200);

        public override int Choose(string button)
        {
            var at = ButtonOf(button).ScreenRect.Center;
            Host.Click(at.X, at.Y);
            return 0;
        }

        public override void Pause() => Choose("PauseButton");

        // A click on the next thing ends the typing.
        protected override void FinishTyping() { }
    }
}
