/*
 * Turns a filled load into an ad that can be shown once, drawn on the canvas of the network's
 * runner. Show checks CanShowAd, then the run's fill option, then whether another overlay is up; a
 * refusal at any step is reported through the failed event from a later frame. Otherwise
 * BuildOverlay makes the panel, the opened, impression and paid events fire in that order, and
 * HouseAdCountdown takes over until it reveals the close button. Both ways out, closing and "Play
 * it now", end in Finish.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>
/// A loaded house ad of one full-screen format. Shown, it covers the window with a promotion and a
/// countdown; the close button comes after it, and a rewarded format pays only then.
/// </summary>
internal sealed class HouseFullScreenAd : IFullScreenAd
{
    /// <summary>
    /// Show searches the runner's object for this name to learn whether an ad is on screen, so
    /// BuildOverlay has to give it to the root panel.
    /// </summary>
    public const string OverlayName = "HouseAdOverlay";
    public const string CountdownName = "HouseAdCountdown";
    public const string CloseName = "HouseAdClose";
    public const string MoreName = "HouseAdMore";
    public const string AlreadyShowing = "Another ad is already showing.";

    private readonly HouseAdNetwork _network;
    private readonly HousePromotion _promotion;
    /// <summary>
    /// Set once Show gets past CanShowAd, even if the ad then fails to open. A refusal by the
    /// pacing leaves it false, so the same ad can be shown later.
    /// </summary>
    private bool _used;
    private bool _destroyed;

    public HouseFullScreenAd(HouseAdNetwork network, AdFormat format, int turn)
    {
        _network = network;
        Format = format;
        // The turn wraps round the promotion list: with four promotions, turn 5 picks index 1.
        _promotion = HousePromotion.Pick(turn);
        ResponseText = $"house ad: {_promotion.Headline}";
    }

    public AdFormat Format { get; }

    public string ResponseText { get; }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<long, string>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    private bool Rewarded => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    public bool CanShowAd() => !_used && !_destroyed && _network.Allows(Format);

    public void Show(Action<AdReward>? onReward = null)
    {
        if (!CanShowAd())
        {
            var why = _used || _destroyed ? "The ad has already been shown or destroyed." : "The house network holds this ad back for now.";
            // Posted rather than raised here, so the handler runs after Show has returned; the
            // event is read at delivery, so a handler added in between is still called.
            _network.Runner.Post(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(why)));
            return;
        }
        _used = true;
        if (_network.Options.Fill == AdFill.FailToOpen)
        {
            _network.Runner.Post(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError("The house ad could not open.")));
            return;
        }
        // One at a time, as real networks do: the one on screen stays.
        if (_network.Runner.GameObject.FindChild(OverlayName) is { IsAlive: true })
        {
            _network.Runner.Post(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(AlreadyShowing)));
            return;
        }
        var overlay = BuildOverlay(out var countdown, out var close);
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(0, HouseAdNetwork.Currency);
        // The reward is paid when the countdown ends, not when the ad is closed. With a countdown
        // of 0 seconds that happens inside Begin, after the opened event but before the listeners
        // below are attached.
        overlay.AddComponent<HouseAdCountdown>().Begin(_network.Options.CountdownSeconds, countdown, close, () =>
        {
            if (Rewarded)
                onReward?.Invoke(new AdReward("coins", 1));
        });
        void Close()
        {
            // The back key can arrive while the button is still hidden, so its active state also
            // gates the key; the alive check keeps an ad from finishing twice.
            if (!overlay.IsAlive || !close.GameObject.ActiveSelf)
                return;
            Finish(overlay);
        }
        // "Play it now" leaves the ad at once, reward or not, for what it promotes.
        overlay.FindChild(MoreName)!.GetComponent<Button>()!.AddListener(() =>
        {
            if (!overlay.IsAlive)
                return;
            OnAdClicked?.Invoke();
            Finish(overlay);
            // Runs after Finish, so the overlay is destroyed and the closed event raised before
            // the game opens the promotion.
            HouseAdLinks.Of(_network.Engine).Open?.Invoke(_promotion);
        });
        close.AddListener(Close);
        // Escape or the gamepad's back closes it too, once the countdown is over.
        overlay.TakeKeys(Close);
    }

    /// <summary>
    /// Only blocks a later Show; an overlay already on screen stays until the player leaves it.
    /// </summary>
    public void Destroy() => _destroyed = true;

    private void Finish(SceneObject overlay)
    {
        Component.Destroy(overlay);
        // Stamped before the closed event, so a handler that asks for another ad at once already
        // meets the pacing's gap.
        _network.Closed(Format);
        OnAdFullScreenContentClosed?.Invoke();
    }

    private SceneObject BuildOverlay(out TextLabel countdown, out Button close)
    {
        var canvas = _network.Runner.GameObject;
        var screen = canvas.Add<Panel>(OverlayName, Placement.Fill());
        screen.Color = UiColors.DeepNavy;
        screen.CornerRadius = 0;
        var root = screen.GameObject;

        var card = root.Add<Panel>("HouseAd card", Placement.Center(760, 420));
        card.Color = _promotion.Color;
        card.Shadow = true;
        var icon = card.GameObject.Add<Image>("HouseAd picture", Placement.At(Anchor.Top, 150, 150).Inset(0, 40));
        icon.Icon = _promotion.Icon;
        icon.RaycastTarget = false;
        Label(card.GameObject, "HouseAd headline", _promotion.Headline, 52, Placement.At(Anchor.Bottom, 720, 70).Inset(0, 120));
        Label(card.GameObject, "HouseAd line", _promotion.Line, 26, Placement.At(Anchor.Bottom, 720, 40).Inset(0, 70));

        var more = root.Add<Button>(MoreName, Placement.At(Anchor.Bottom, 280, 64).Inset(0, 40));
        Label(more.GameObject, MoreName + " label", "Play it now", 28, Placement.Fill());

        var kind = Rewarded ? "Watch to the end for your reward" : "Advertisement";
        Label(root, "HouseAd kind", kind, 22, Placement.At(Anchor.TopLeft, 600, 40).Inset(24, 20), TextAlignment.Left);
        countdown = Label(root, CountdownName, "", 26, Placement.At(Anchor.TopRight, 260, 40).Inset(24, 20), TextAlignment.Right);

        close = root.Add<Button>(CloseName, Placement.At(Anchor.TopRight, 64, 64).Inset(24, 16));
        close.UseColor(Color.FromHex("#e74c3c"));
        Label(close.GameObject, CloseName + " label", "X", 30, Placement.Fill());
        // HouseAdCountdown activates it at zero and empties the countdown text, which shares this
        // corner.
        close.GameObject.SetActive(false);
        return root;
    }

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Placement at, TextAlignment alignment = TextAlignment.Center)
    {
        var label = parent.Add<TextLabel>(name, at);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        // Some labels lie over buttons, so they must not take the pointer hits meant for them.
        label.RaycastTarget = false;
        return label;
    }
}
