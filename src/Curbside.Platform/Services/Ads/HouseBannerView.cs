/*
 * Draws one banner as a panel with an icon and a label on the runner's canvas. The constructor
 * builds it hidden, and LoadAd asks the network for an outcome that arrives from a later frame and
 * either reveals the panel or raises the failure event. Show and Hide switch the panel's active
 * state, while IsLoaded records that a load has succeeded. Once Destroy has run, the other calls
 * find the view dead and leave it alone.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>A house banner: a strip on the network's canvas at its position, promoting one of the game's own pieces.</summary>
internal sealed class HouseBannerView : IBannerView
{
    private readonly HouseAdNetwork _network;
    private readonly SceneObject _view;

    public HouseBannerView(HouseAdNetwork network, string adUnitId, AdSize size, AdPosition position, int turn)
    {
        _network = network;
        var promotion = HousePromotion.Pick(turn);
        var panel = network.Runner.GameObject.Add<Panel>("HouseBanner " + adUnitId, PlacementOf(position, size));
        panel.Color = promotion.Color.WithAlpha(0.95f);
        panel.CornerRadius = 6;
        panel.Shadow = true;
        _view = panel.GameObject;
        // Anchored banners reserve a strip at their edge; a centred one gets no ScreenBand.
        if (BandEdgeOf(position) is { } edge)
            _view.AddComponent<ScreenBand>().Edge = edge;
        var icon = _view.Add<Image>("HouseBanner icon", Placement.At(Anchor.Left, size.Height - 12, size.Height - 12).Inset(8, 0));
        icon.Icon = promotion.Icon;
        icon.RaycastTarget = false;
        // The label starts one banner height in, just past the icon: at height 50 the icon spans 8
        // to 46 and the label begins at 50.
        var label = _view.Add<TextLabel>("HouseBanner label", Placement.Fill(new Insets(size.Height, 0, 8, 0)));
        // Height 120 decides between one line and two: a 300x250 banner gets headline and line, a
        // 320x50 one the headline alone.
        label.Text = size.Height >= 120 ? $"{promotion.Headline}\n<size=18>{promotion.Line}</size>" : promotion.Headline;
        label.WordWrap = size.Height >= 120;
        // Scales with the strip but stops at 26: height 50 gives 22.5, while height 90 would give
        // 40.5 and is capped.
        label.FontSize = Math.Min(26, size.Height * 0.45f);
        _view.SetActive(false);
    }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action<long, string>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    /// <summary>
    /// Show can activate the view before a load has filled, so being active is not enough to count
    /// as visible.
    /// </summary>
    public bool IsVisible => _view.IsAlive && _view.ActiveSelf && IsLoaded;

    public bool IsLoaded { get; private set; }

    /// <summary>The banner's object on the network's canvas, for tests and screenshots.</summary>
    public SceneObject View => _view;

    public void LoadAd(AdRequest request) => _network.Answer(error =>
    {
        // The banner may have been destroyed while the answer was waiting; such an answer is
        // dropped without raising an event.
        if (!_view.IsAlive)
            return;
        if (error is not null)
        {
            // A failed load leaves the panel and IsLoaded as they were, so a banner filled earlier
            // keeps its state.
            OnBannerAdLoadFailed?.Invoke(error);
            return;
        }
        IsLoaded = true;
        // A freshly loaded banner shows until the game hides it.
        _view.SetActive(true);
        // Raised after the state is set, so a handler already sees the banner as loaded and may
        // hide it at once.
        OnBannerAdLoaded?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(0, HouseAdNetwork.Currency);
    });

    public void Show()
    {
        if (_view.IsAlive)
            _view.SetActive(true);
    }

    public void Hide()
    {
        if (_view.IsAlive)
            _view.SetActive(false);
    }

    public void Destroy() => Component.Destroy(_view);

    /// <summary>The strip the rest of the UI leaves to the banner; a centred one has none to leave.</summary>
    private static BandEdge? BandEdgeOf(AdPosition position) => position switch
    {
        AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => BandEdge.Top,
        AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight => BandEdge.Bottom,
        _ => null,
    };

    private static Placement PlacementOf(AdPosition position, AdSize size)
    {
        var anchor = position switch
        {
            AdPosition.Top => Anchor.Top,
            AdPosition.Bottom => Anchor.Bottom,
            AdPosition.TopLeft => Anchor.TopLeft,
            AdPosition.TopRight => Anchor.TopRight,
            AdPosition.BottomLeft => Anchor.BottomLeft,
            AdPosition.BottomRight => Anchor.BottomRight,
            _ => Anchor.Center,
        };
        return Placement.At(anchor, size.Width, size.Height);
    }
}
