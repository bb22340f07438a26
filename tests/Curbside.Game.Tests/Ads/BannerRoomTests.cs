using Curbside.Game.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Ads;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Ads;

/// <summary>
/// With all three house banners up, nothing the player reads or presses may sit under one: every
/// screen of every canvas of the menu, the parking and drift levels and the start-up cards is
/// opened alone, and every visible element but a window-wide backdrop is checked against the banners.
/// </summary>
public class BannerRoomTests
{
    public static TheoryData<string> Scenes() =>
        [SceneNames.Startup, SceneNames.Title, SceneNames.Studio, SceneNames.MainMenu, SceneNames.Gameplay, SceneNames.Drift, SceneNames.Editor];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NoBanner_CoversAnythingOnAnyScreen(string scene)
    {
        using var run = new TestHost(CurbsideGame.Register, new HostOptions { Ads = new AdNetworkOptions() });
        var host = run.Host;
        ThroughStartup.Open(host, scene);

        var covered = new List<string>();
        foreach (var canvas in GameCanvases(host))
        {
            var screens = canvas.GameObject.Children.ToList();
            var wasActive = screens.Select(s => s.ActiveSelf).ToList();
            foreach (var screen in screens)
            {
                foreach (var other in screens)
                    other.SetActive(other == screen);
                foreach (var method in ControlMethods(screen))
                {
                    VehicleSettings.Of(host.Engine).MobileInput = method;
                    ShowEveryBanner(host);
                    host.RunFrames(1);
                    covered.AddRange(Covered(host, canvas).Select(c => $"{canvas.GameObject.Name}/{screen.Name}: {c}"));
                }
            }
            for (var i = 0; i < screens.Count; i++)
                screens[i].SetActive(wasActive[i]);
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>The canvases of the scene itself: not the ads' own, not the notice above everything.</summary>
    private static IEnumerable<Canvas> GameCanvases(HeadlessHost host) =>
        host.Engine.Ui.ActiveCanvases.Where(c => c.SortOrder < AdManagerSetup.PanelSortOrder).ToList();

    private static IEnumerable<MobileInputMethod> ControlMethods(SceneObject screen) =>
        screen.GetComponent<MobileControls>() is null ? [MobileInputMethod.Buttons] : Enum.GetValues<MobileInputMethod>();

    private static void ShowEveryBanner(HeadlessHost host)
    {
        var ads = AdmobAdManager.instance!;
        for (var slot = 0; slot < ads.banner.Length; slot++)
            ads.showBannerAd(slot);
    }

    private static IEnumerable<string> Covered(HeadlessHost host, Canvas canvas)
    {
        var banners = host.Engine.Lifecycle.Objects
            .Where(o => o.IsAlive && o.ActiveInHierarchy && o.GetComponent<ScreenBand>() is not null)
            .Select(o => o.GetComponent<UiRect>()!.ScreenRect)
            .ToList();
        Assert.Equal(AdmobAdManager.instance!.banner.Length, banners.Count);
        var screen = new ScreenRect(0, 0, host.Engine.Backend.ScreenWidth, host.Engine.Backend.ScreenHeight);
        var drawn = host.Engine.Ui.VisibleElementsInDrawOrder().Where(e => e.Rect.Canvas == canvas && !IsBackdrop(e.ScreenRect, screen)).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            var element = drawn[i];
            // What moved out from under a banner must not have slid under something else.
            if (element is TextLabel { Text.Length: > 0 } label && drawn.Skip(i + 1).FirstOrDefault(e => Covers(e, label)) is { } over)
                yield return $"{label.GameObject.Name} is under {over.GameObject.Name}";
            foreach (var banner in banners)
            {
                if (Overlap(element.ScreenRect, banner, 0.5f))
                    yield return $"{element.GameObject.Name} at {element.ScreenRect}";
            }
            if (element is Button { Interactable: true } button && host.Engine.Ui.ButtonAt(button.ScreenRect.Center) != button)
                yield return $"{element.GameObject.Name} cannot be pressed at its centre";
        }
    }

    /// <summary>Parts of one widget (a caption and its value, a number and its star) may overlap by design.</summary>
    private static bool Covers(UiElement above, UiElement label) =>
        above.GameObject.Parent != label.GameObject.Parent
        && !IsAbove(above.GameObject, label.GameObject) && !IsAbove(label.GameObject, above.GameObject)
        && Overlap(above.ScreenRect, label.ScreenRect, Sliver);

    private static bool IsAbove(SceneObject ancestor, SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    private static bool IsBackdrop(ScreenRect r, ScreenRect screen) => r.Width >= screen.Width && r.Height >= screen.Height;

    /// <summary>A label's rect is wider than its words, so a sliver of overlap there says nothing.</summary>
    private const float Sliver = 12;

    private static bool Overlap(ScreenRect a, ScreenRect b, float margin) =>
        a.X < b.Right - margin && b.X < a.Right - margin && a.Y < b.Bottom - margin && b.Y < a.Bottom - margin;
}
