/*
 * Follows the start-up scenes from Startup through Studio and Title to the main menu, and checks
 * what each shows, how long it lasts and what cuts it short. Whole starts go through
 * CurbsideGame.Start, while tests of a single card load its scene directly. Time is the headless
 * run's own, moved on by frames or seconds, so the tests can check just before and just after a
 * moment. Scene changes and timers can need an extra frame, which the ranges and small margins
 * allow for.
 */
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Platform.Input;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Startup;

public class StartupPathTests
{
    [Fact]
    public void APlainStart_GoesStartupStudioTitleMenu_OnTheirOwnTimings_WithOneAdManagerThroughout()
    {
        using var run = new StartupRun();
        CurbsideGame.Start(run.Engine, new StartOptions());
        Assert.Equal(SceneNames.Startup, run.Host.ActiveScene);
        var ads = AdmobAdManager.instance;
        Assert.NotNull(ads);
        Assert.Contains(run.Host.Logs, l => l.Text == "startInit");

        // The ad manager counts from its creation; the others from their first frame, one frame after the switch.
        Assert.InRange(run.SecondsUntilSceneLeaves(8)!.Value, 4.99, 5.05);
        Assert.Equal(SceneNames.Studio, run.Host.ActiveScene);
        Assert.InRange(run.SecondsUntilSceneLeaves(8)!.Value, 5.0, 5.05);
        Assert.Equal(SceneNames.Title, run.Host.ActiveScene);
        Assert.InRange(run.SecondsUntilSceneLeaves(9)!.Value, 7.0, 7.05);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);

        // The same live instance as at the start, so the manager outlasted three scene changes and
        // no later scene made a second one.
        Assert.Same(ads, AdmobAdManager.instance);
        Assert.True(ads!.IsAlive);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void AStartThroughTheStartUp_OpensTheAskedLevel_WithTheAdManagerAndItsBanners()
    {
        using var run = new StartupRun();
        CurbsideGame.Start(run.Engine, new StartOptions { Scene = SceneNames.Gameplay, Level = 3, ThroughStartup = true });
        Assert.Equal(SceneNames.Startup, run.Host.ActiveScene);

        // The asked scene opens directly after Startup, on the usual five-second timing, without
        // the studio and title cards.
        Assert.InRange(run.SecondsUntilSceneLeaves(8)!.Value, 4.99, 5.05);
        Assert.Equal(SceneNames.Gameplay, run.Host.ActiveScene);
        run.Host.RunFrames(2);

        // Levels are asked for from 1 but indexed from 0, so level 3 is index 2.
        Assert.Equal(2, GameManager.Instance!.levelIndex);
        Assert.True(AdmobAdManager.instance!.BannerViewOf(0)!.IsVisible);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheStartupMeter_TurnsToReady_BeforeTheStudioCardOpens()
    {
        using var run = new StartupRun();
        run.Host.LoadScene(SceneNames.Startup);
        // Stops 0.1 seconds before the switch; the next step of 0.2 lands 0.1 seconds after it.
        run.Host.RunSeconds(StartupScene.ReadyAt - 0.1);
        Assert.True(run.Host.FindObject("meter1")!.ActiveSelf);
        Assert.False(run.Host.FindObject("meter2wala")!.ActiveSelf);

        run.Host.RunSeconds(0.2);
        Assert.False(run.Host.FindObject("meter1")!.ActiveSelf);
        Assert.True(run.Host.FindObject("meter2wala")!.ActiveSelf);
        // Still on the same scene, so the ready look is seen before the studio card replaces it.
        Assert.Equal(SceneNames.Startup, run.Host.ActiveScene);
    }

    [Fact]
    public void TheStudioCard_SwapsToTheCarCardWithItsSound()
    {
        using var run = new StartupRun();
        run.Host.LoadScene(SceneNames.Studio);
        run.Host.RunSeconds(StudioScene.CarAt + 0.1);

        Assert.False(run.Host.FindObject("StudioCanvas")!.ActiveSelf);
        Assert.True(run.Host.FindObject("VehicleCanvas")!.ActiveSelf);
        Assert.True(run.Host.Find<loadvehiclecanvas>()!.GameSound!.IsPlaying);
    }

    [Theory]
    [InlineData(SceneNames.Studio, SceneNames.Title)]
    [InlineData(SceneNames.Title, SceneNames.MainMenu)]
    public void AKeyOnAStartupCard_GoesStraightOn(string card, string next)
    {
        using var run = new StartupRun();
        run.Host.LoadScene(card);
        // One second is well short of the five and seven seconds the cards last, so only the key
        // can explain the change.
        run.Host.RunSeconds(1);
        run.Host.KeyDown(Key.Space);
        run.Host.RunFrames(3);

        Assert.Equal(next, run.Host.ActiveScene);
    }

    [Fact]
    public void TheScreenshotKey_LeavesTheTitleUp()
    {
        using var run = new StartupRun();
        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunSeconds(1);
        // Other keys skip the card, so the screenshot key has to be left out of that rule.
        run.Host.KeyDown(Key.F12);
        run.Host.RunFrames(3);

        Assert.Equal(SceneNames.Title, run.Host.ActiveScene);
    }

    [Fact]
    public void AClickOrAGamepadPressOnTheTitle_GoesStraightToTheMenu()
    {
        using var run = new StartupRun();
        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunSeconds(0.5);
        run.Host.Click(100, 100);
        run.Host.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);

        // The same run goes back to the title, this time to leave it by gamepad.
        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunSeconds(0.5);
        // The pad is connected before its button is pressed, as input from a real pad would
        // arrive.
        run.Engine.Input.SetGamepadConnected(0, true, "pad");
        run.Engine.Input.SetGamepadButton(0, GamepadButton.Start, true);
        run.Host.RunFrames(3);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
    }

    [Fact]
    public void TheTitle_KeepsTheProfileFlag_WritesPlayerDestroy_AndOpensTheMenuSevenSecondsIn()
    {
        using var run = new StartupRun();
        StoreKeys.ProfileSaved.Write(run.Host.Store, 2);
        // Starts with game time stopped, so the scale of 1 read below must have been set by the
        // title.
        run.Engine.Time.TimeScale = 0;
        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunFrames(1);

        // A profile confirmed once stays confirmed: a returning player goes straight to the menu.
        Assert.Equal(2, StoreKeys.ProfileSaved.Read(run.Host.Store));
        Assert.Equal(1, StoreKeys.PlayerDestroy.Read(run.Host.Store));
        Assert.Equal(1, run.Host.TimeScale);

        // The two steps close in on the delay from both sides: still on the title just before it,
        // on the menu just after.
        run.Host.RunSeconds(LOADSCENE.MenuDelay - 0.05);
        Assert.Equal(SceneNames.Title, run.Host.ActiveScene);
        run.Host.RunSeconds(0.1);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
    }

    [Fact]
    public void TheTitlePictures_AppearOneSecondApart()
    {
        using var run = new StartupRun();
        run.Host.LoadScene(SceneNames.Title);
        var images = run.Host.Find<loadtomenuuuu>()!.images;
        Assert.All(images, i => Assert.False(i.ActiveSelf));
        // The pictures count from the scene's first frame.
        run.Host.RunFrames(2);

        // The count and the index together pin the order. At shown = 2, two pictures are on and
        // images[1] is one of them, so earlier pictures stay up as later ones join.
        for (var shown = 1; shown <= 4; shown++)
        {
            run.Host.RunSeconds(1);
            Assert.Equal(shown, images.Count(i => i.ActiveSelf));
            Assert.True(images[shown - 1].ActiveSelf);
        }
    }

    [Fact]
    public void TheTitleMusic_StartsFourSecondsIn()
    {
        using var run = new StartupRun();
        run.Host.LoadScene(SceneNames.Title);
        var music = run.Host.Find<soundpp>()!.mm!;
        // Silent at 3.9 seconds and playing at 4.1, which places the start at about four.
        run.Host.RunSeconds(3.9);
        Assert.False(music.IsPlaying);
        run.Host.RunSeconds(0.2);
        Assert.True(music.IsPlaying);
    }
}
