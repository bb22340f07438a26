/*
 * Plays one whole round through the game's screens: making a profile, choosing a mode and level,
 * driving parking level 1, and returning to mode selection with the next level open. Each step
 * presses a button by name on a panel the step before it brought up, so the steps must keep their
 * order. The outcome is checked both on screen and in the host's store.
 */
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Menu;

public class WholeGameFlowTests
{
    [Fact]
    public void AFreshStart_MakesAProfile_PlaysParkingLevel1_AndNextComesBackToModeSelectionWithLevel2Open()
    {
        using var run = new MenuRun().Open();
        var host = run.Host;
        Assert.True(run.Active("ProfilePanel"));

        Assert.True(host.Press("NameFieldButton"));
        host.TypeText("Robin");
        host.RunFrames(1);
        Assert.True(host.Press("Avatar2"));
        Assert.True(host.Press("Slelect_button_Avatar"));
        // The flag buttons are pressed only after this wait, which gives the avatar choice time to
        // give way to them.
        run.Run(3.6);
        Assert.True(host.Press("Flag4"));
        Assert.True(host.Press("Slelect_button_flag"));
        run.Run(3.6);
        Assert.True(run.Active("MainMenuPanel"));
        Assert.Equal("Robin", host.Store.GetString("playername"));
        Assert.Equal(2, host.Store.GetInt("profilesaved"));

        Assert.True(host.Press("PlayButton"));
        run.Run(3.6);
        Assert.True(host.Press("ModeParking"));
        host.RunFrames(1);
        Assert.True(host.Press("parking_levelsLevel1"));
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.Gameplay, 12));
        host.RunFrames(1);

        var manager = GameManager.Instance!;
        // The autopilot sits on the car in play and follows level 1's own route, so the level is
        // completed by driving it, not by calling the manager.
        manager.Players[manager.PlayerNo].AddComponent<ParkingAutopilot>().Drive(ParkingLevels.Load(1, host.Engine.Log).Route);
        Assert.True(host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), "the level was never completed");
        Assert.True(host.Press("NextBtn"));
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 5));
        host.RunFrames(2);

        Assert.True(run.Active("ModeSelectionPanel"));
        Assert.True(run.Active("MainMenuPanel"));
        Assert.Equal(1500, host.Store.GetInt("UserMoney"));
        // A stored 1 goes with level 2 open and level 3 still shut, as the button checks below
        // show.
        Assert.Equal(1, host.Store.GetInt("UnlockLevelGamePLay"));
        // Enter on the mode just played, then Enter on the level it opened.
        Assert.Equal("ModeParking", host.Engine.Ui.FocusedButton?.GameObject.Name);
        Assert.True(host.Press("ModeParking"));
        host.RunFrames(2);
        Assert.Equal("parking_levelsLevel2", host.Engine.Ui.FocusedButton?.GameObject.Name);
        Assert.True(host.FindObject("parking_levelsLevel2")!.GetComponent<Button>()!.Interactable);
        Assert.False(host.FindObject("parking_levelsLevel3")!.GetComponent<Button>()!.Interactable);
        // Read last, so that an unexpected error logged anywhere in the round fails the test.
        Assert.Empty(UnexpectedErrors.In(host.Logs));
    }
}
