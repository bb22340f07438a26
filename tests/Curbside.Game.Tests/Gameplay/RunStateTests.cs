/*
 * Checks that the game's class-wide values, its ads facade and its notifications belong to one run
 * and not to the whole process. Creating a `ParkingRun` makes its engine the current one, and the
 * static members then read and write that engine's values until `MakeCurrent` switches to another.
 * The tests therefore depend on the order in which runs are created, started and made current.
 * `RecordingAdManager` stands in for the ads network and lists the calls that `CallAds` passes on.
 */
using System.Reflection;
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Garage;
using Curbside.Game.Menu;
using Curbside.Platform.Core;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

public class RunStateTests
{
    /// <summary>
    /// Changes values in one run, ends it, and expects the next to see none of them.
    /// </summary>
    [Fact]
    public void AFreshRun_StartsFromTheInitialValues_WhateverThePreviousRunDid()
    {
        // The block disposes the first run before the next is created; runs that overlap are
        // covered by the following test.
        using (var first = new ParkingRun())
        {
            first.AddAdManager();
            first.Start();
            PlayerSelectionController.currentPlayer = 3;
            PlayerSelectionController.i = 2;
            MenuController.modenumber = 2;
            MenuController.modeint = true;
            MenuController.weather_int = 5;
            // Left subscribed on purpose: a listener carried over would make the `HasSubscribers`
            // check below fail.
            MyActions.OnWin.Subscribe(() => { });
        }

        using var next = new ParkingRun();

        Assert.Equal(0, PlayerSelectionController.currentPlayer);
        Assert.Equal(0, PlayerSelectionController.i);
        Assert.Equal(0, MenuController.modenumber);
        Assert.False(MenuController.modeint);
        Assert.Equal(0, MenuController.weather_int);
        Assert.Null(AdmobAdManager.instance);
        Assert.Null(GameManager.Instance);
        Assert.Null(CallAds.instance);
        Assert.Null(SoundController.Instance);
        Assert.False(MyActions.OnWin.HasSubscribers);
    }

    [Fact]
    public void ClassWideValues_OfRunsSideBySide_StayApart_AndEachValueKeepsItsOwnSlot()
    {
        using var one = new ParkingRun();
        one.Start();
        PlayerSelectionController.currentPlayer = 3;
        PlayerSelectionController.i = 2;
        MenuController.modenumber = 1;
        using var two = new ParkingRun();
        // Written while the second run is current, so the first must keep its 3. The second still
        // reads 0 for the two values it never set, although the first holds 2 and 1.
        PlayerSelectionController.currentPlayer = 4;

        Assert.Equal((4, 0, 0), (PlayerSelectionController.currentPlayer, PlayerSelectionController.i, MenuController.modenumber));
        Assert.Null(GameManager.Instance);
        one.Engine.MakeCurrent();
        // Three different numbers, so two values sharing or swapping a slot would be noticed.
        Assert.Equal((3, 2, 1), (PlayerSelectionController.currentPlayer, PlayerSelectionController.i, MenuController.modenumber));
        Assert.Same(one.Manager, GameManager.Instance);

        // The instance is expected to be empty straight after the destroy, with no frame run in
        // between.
        Component.Destroy(one.Manager.GameObject);
        Assert.Null(GameManager.Instance);
    }

    /// <summary>
    /// With no ad manager in the scene, each facade call must return quietly, and completing the
    /// level must still bring up its panel within 5.1 simulated seconds.
    /// </summary>
    [Fact]
    public void Facade_WithNoAdManager_DoesNothing_AndTheSceneRunsOn()
    {
        using var run = new ParkingRun();
        run.Start();
        var ads = CallAds.instance!;

        ads.showTopBanner();
        ads.hideTopBanner();
        ads.showBottomLeftBanner();
        ads.hideBottomLeftBanner();
        ads.showIntersitial();
        run.Manager.CompleteGame();
        run.RunSeconds(5.1);

        Assert.True(run.Scene.CompletePanel.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Facade_ForwardsEachRequestToTheAdManagerSlots_InOrder_AndSkipsADestroyedManager()
    {
        using var run = new ParkingRun();
        var manager = run.AddAdManager();
        run.Start();
        var ads = CallAds.instance!;
        // Drops anything recorded during start-up, so that the list below holds these five
        // requests only.
        manager.Calls.Clear();

        ads.showTopBanner();
        ads.hideTopBanner();
        ads.showBottomLeftBanner();
        ads.hideBottomLeftBanner();
        ads.showIntersitial();

        // Five requests make seven entries, because the top banner uses slots 0 and 1 while the
        // bottom left one uses slot 2 alone: 2 + 2 + 1 + 1 + 1.
        Assert.Equal(["show 0", "show 1", "hide 0", "hide 1", "show 2", "hide 2", "interstitial"], manager.Calls);

        // The destroyed recorder can still be read as a plain object, so a count that stays at 7
        // proves the last request did not reach it.
        Component.Destroy(manager);
        ads.showIntersitial();
        Assert.Null(AdmobAdManager.instance);
        Assert.Equal(7, manager.Calls.Count);
    }

    [Fact]
    public void Facade_TheLastOneCreatedIsTheInstance()
    {
        using var run = new ParkingRun();
        run.Start();
        var first = CallAds.instance;

        var second = new SceneObject(run.Engine, "MoreAds").AddComponent<CallAds>();

        // Shows that there was an earlier facade to replace; without it the next check would say
        // nothing about which one wins.
        Assert.NotNull(first);
        Assert.Same(second, CallAds.instance);
    }

    [Fact]
    public void MyActions_HoldsThe43NotificationsUnderTheirExactNames()
    {
        string[] expected =
        [
            "EngineOn", "ShowSign", "DisableSign", "FollowRule", "NotFollowRule", "SeatBelt", "CarCollide", "Checkpoint",
            "StopSign", "NotPutSeatBelt", "StopSignNoTutorial", "OnIndicator", "OnWin", "OnTrafficLight", "OnPauseGame",
            "OnResumeGame", "FirstInsturction", "OnButtonSound", "OnHorn", "WiperON", "DoubleLine", "TrafficLightNoTutorial",
            "MoveOn", "IndicatorBtn", "OnRain", "OnPedestrain", "AboveSpeed", "SpeedLimit", "YieldNoTutorial",
            "ActivateParkingPoint", "DoNotTurn", "WorkAhead", "FillingPetrol", "StopEngine", "NotOvertake",
            "PurchaseSuccess", "PurchaseFail", "SetWhiteColor", "SetDefaultTexture", "DecreaseSpeed", "yieldSign",
            "giveWay", "aboveSound",
        ];
        // Needed before the getters are called below, since the notifications they return belong
        // to the current run.
        using var run = new ParkingRun();

        var properties = typeof(MyActions).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(Notification)).ToList();

        // Sorted on both sides, so declaration order is free, but spelling and letter case must
        // match: "AboveSpeed" and "aboveSound" are separate names.
        Assert.Equal(expected.Order(StringComparer.Ordinal), properties.Select(p => p.Name).Order(StringComparer.Ordinal));
        var notifications = properties.Select(p => (Notification)p.GetValue(null)!).ToList();
        // Rules out two properties handing back the same notification, which comparing the names
        // alone would miss.
        Assert.Equal(43, notifications.Distinct().Count());
        Assert.All(properties, p => Assert.Equal(p.Name, ((Notification)p.GetValue(null)!).Name));
    }

    [Fact]
    public void Notification_TellsItsListenersUntilTheyLeave_AndSurvivesAThrowingOne()
    {
        using var run = new ParkingRun();
        var heard = new List<string>();
        void Counter() => heard.Add("counter");

        // Raising with nobody listening must do no harm.
        MyActions.PurchaseFail.Raise();
        // Subscribed ahead of `Counter`, so `Counter` is heard only if the exception does not stop
        // the listeners after it.
        MyActions.PurchaseSuccess.Subscribe(() => throw new InvalidOperationException("broken shop"));
        MyActions.PurchaseSuccess.Subscribe(Counter);
        MyActions.PurchaseSuccess.Raise();
        MyActions.PurchaseSuccess.Unsubscribe(Counter);
        MyActions.PurchaseSuccess.Raise();

        // `Counter` left after the first of two raises and so is heard once, while the throwing
        // listener stayed and logs an error both times.
        Assert.Equal(["counter"], heard);
        Assert.Equal(2, run.Errors.Count(e => e.Text.Contains("broken shop", StringComparison.Ordinal)));
        Assert.False(MyActions.PurchaseFail.HasSubscribers);
    }

    [Fact]
    public void Notification_BelongsToItsRun()
    {
        using var one = new ParkingRun();
        var heard = 0;
        MyActions.OnHorn.Subscribe(() => heard++);
        using var two = new ParkingRun();

        // The second run is current here and has no listener, so this raise must not reach the
        // first run's; only the raise after the switch counts.
        MyActions.OnHorn.Raise();
        one.Engine.MakeCurrent();
        MyActions.OnHorn.Raise();

        Assert.Equal(1, heard);
    }
}
