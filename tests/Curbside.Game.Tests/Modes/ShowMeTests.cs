/*
 * Follows the pause panel's Show me through a whole level in every mode: pause, press, let the
 * autopilot finish, then take over with a key, Escape or a click. Both the demonstration and the
 * hand-back start the level again, so the manager is looked up anew after each, and a kept one
 * serves only for comparison. The store is checked after the drive and after the hand-back, since
 * a demonstration may not pay or unlock anything.
 */
using System.Numerics;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Modes;

/// <summary>The pause panel's Show me, the same in every mode: the autopilot drives the level from its start, for nothing, until the player's first press.</summary>
public class ShowMeTests
{
    /// <summary>Each mode, its pause panel's name and how the player takes the wheel back.</summary>
    public static TheoryData<string, string, string> Modes => new()
    {
        { "parking", "PausePanel", "key" },
        { "city", "PausePanel", "click" },
        { "school", "PausePanel", "Escape" },
        { "drift", "Pause_Panel", "key" },
    };

    /// <summary>
    /// The button is found by the pause panel's own name plus "ShowMe", which is why drift's
    /// differently spelled panel needs its column.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void ShowMe_DrivesTheLevelToItsEnd_UnderTheBanner_ForNothing_AndAnyPressHandsItBackAtTheStart(string name, string pausePanel, string handBack)
    {
        var mode = ModeRegistry.All.Single(m => m.Name == name);
        using var run = new TestHost(CurbsideGame.Register);
        MenuController.modenumber = mode.MenuNumber;
        run.Host.LoadScene(mode.Scene.Name);
        run.Host.RunFrames(1);
        // Taken before anything has driven, as the mark the player's level must return to.
        var start = Manager(run).Vehicle!.Transform.Position;

        Manager(run).PauseGame();
        Assert.True(run.Host.RunUntil(() => Manager(run).Panels.Pause is { ActiveSelf: true }, 10));
        Assert.True(run.Host.Press(pausePanel + "ShowMe"));
        // The banner exists only in the restarted level, so its appearance tells that the old
        // scene is gone.
        Assert.True(run.Host.RunUntil(() => Demonstrated(run) is not null, 10), "the level did not start again");
        var shown = Manager(run);

        var overlay = run.Host.Find<DemonstrationOverlay>()!;
        Assert.True(run.Host.RunUntil(() => overlay.Finished, 240), $"{name} level 1 was not shown to its end");
        Assert.True(run.Host.FindObject("ShowMeBanner") is { ActiveInHierarchy: true });
        // Its "+1000 coins" would not be true.
        Assert.False(shown.Panels.Complete!.ActiveSelf);
        // Not every mode need have this camera; where there is one, it must follow the new level's
        // car and not the one from before the restart.
        if (run.Host.Find<FollowCamera>() is { } chase)
            Assert.Equal(shown.Vehicle!.Transform, chase.Target);
        Assert.Equal(0, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(0, StoreKeys.TotalScore.Read(run.Host.Store));
        Assert.Equal(0, mode.Levels.UnlockedLevel.Read(run.Host.Store));

        Press(run, handBack);
        run.Host.RunFrames(2);

        var own = Manager(run);
        // A different manager proves that the level was started afresh, not merely released from
        // the autopilot.
        Assert.NotSame(shown, own);
        Assert.False(Demonstration.On(run.Engine));
        Assert.Null(Demonstrated(run));
        Assert.False(own.Panels.Complete!.ActiveSelf);
        // Half a metre leaves room for the car to settle during the two frames since the
        // hand-back.
        Assert.True(Vector3.Distance(start, own.Vehicle!.Transform.Position) < 0.5f, "the player's level does not begin at its start");
        Assert.Equal(0, StoreKeys.UserMoney.Read(run.Host.Store));
        // Nor did the autopilot's drift become the course's best run to race.
        Assert.Null(run.Host.Find<DriftGhost>()?.Best);
    }

    /// <summary>
    /// Filters on IsAlive and then insists on one, so it throws if no manager or two are alive.
    /// </summary>
    private static ModeManager Manager(TestHost run) => run.Host.Engine.FindObjectsOfType<ModeManager>().Single(m => m.IsAlive);

    /// <summary>
    /// The banner stands for the demonstration: null means that the player has the level.
    /// </summary>
    private static SceneObject? Demonstrated(TestHost run) => run.Host.FindObject("ShowMeBanner");

    private static void Press(TestHost run, string press)
    {
        if (press == "click")
        {
            run.Host.Click(640, 500);
            return;
        }
        // The key is held for one frame so that the game sees it down before it is released.
        var key = press == "Escape" ? Key.Escape : Key.Space;
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
    }
}
