/*
 * Checks the state the main menu is in after its first frame: the starting coins, the panels that
 * are open, the banner calls, the lighting and the showcased cars. Each test prepares the store or
 * static state first and then calls MenuRun.Open, because the entry reads them as the scene loads.
 * Opening a second time within one run shows what is kept and what is set again.
 */
using Curbside.Game.Menu;
using Curbside.Platform.Services;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Tests.Menu;

public class MenuEntryTests
{
    [Fact]
    public void TheFirstStart_Pays500Once_AndBothCoinLabelsShowIt()
    {
        using var run = new MenuRun().Open();

        Assert.Equal(500, run.Store.GetInt("UserMoney"));
        Assert.Equal(1, run.Store.GetInt("FixedMoney"));
        Assert.All(run.Menu.UserMoney, label => Assert.Equal("500", label.Text));
        Assert.Equal(DeviceServices.NeverSleep, run.Host.Engine.Device.SleepTimeout);

        // FixedMoney is 1 by now, so the second entry must leave the balance alone: 1500 stays
        // 1500 and does not become 2000.
        run.Store.SetInt("UserMoney", 1500);
        run.Open();
        Assert.Equal(1500, run.Store.GetInt("UserMoney"));
        Assert.Equal("1500", run.Menu.UserMoney[1].Text);
    }

    /// <summary>
    /// The two inputs act independently. The profile flag picks the main panel (2) or the profile
    /// panel (0), and modeint adds mode selection on top of either, so the last row has both
    /// profile and mode selection open.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true, false)]
    [InlineData(2, false, true, false, false)]
    [InlineData(2, true, true, false, true)]
    [InlineData(0, true, false, true, true)]
    public void TheEntry_OpensThePanelsTheProfileFlagAndTheWayBackSay(int profileSaved, bool modeint, bool main, bool profile, bool modes)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", profileSaved);
        // This static flag is set before the menu opens, since the entry uses it up and leaves it
        // false, as asserted below.
        MenuController.modeint = modeint;
        run.Open();

        Assert.Equal(main, run.Active("MainMenuPanel"));
        Assert.Equal(profile, run.Active("ProfilePanel"));
        Assert.Equal(modes, run.Active("ModeSelectionPanel"));
        Assert.False(MenuController.modeint);
        // The way back hides the bottom-left banner first; then the menu, and after it the profile, show the top banner.
        string[] entry = ["show 0", "show 1", "hide 2", "show 0", "show 1"];
        Assert.Equal(modeint ? ["hide 2", .. entry] : entry, run.Ads.Calls);
    }

    [Fact]
    public void TheWayBackFromALevel_ShowsModeSelectionAlone_AndBackBringsTheMainPanelsContentsBack()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        MenuController.modeint = true;
        run.Open();

        // Both panels are on, but the main panel under mode selection keeps its contents out of sight.
        Assert.True(run.Active("MainMenuPanel"));
        Assert.False(run.Active("MainArea"));
        // Press returns false for a button that is out of sight, so a covered Play button cannot
        // be triggered from under mode selection.
        Assert.False(run.Host.Press("PlayButton"));

        Assert.True(run.Host.Press("ModeSelectionPanelBack"));
        run.Host.RunFrames(1);
        Assert.True(run.Active("MainArea"));
        Assert.True(run.Host.Press("PlayButton"));
    }

    [Fact]
    public void TheYard_IsLitTheSame_AfterTheDuskOfTheTitle()
    {
        using var run = new MenuRun().Open();
        var render = run.Host.Engine.Render;
        var lit = Lighting(render);

        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunFrames(1);
        // Without this check the last one would prove little: the title must really have changed
        // the lighting for the menu to have something to restore.
        Assert.NotEqual(lit, Lighting(render));
        run.Open();
        Assert.Equal(lit, Lighting(render));
    }

    /// <summary>
    /// Gathers the light, ambient, sky and fog settings in one tuple. Tuples compare by value even
    /// when boxed as object, so two snapshots are equal exactly when their members are.
    /// </summary>
    private static object Lighting(Platform.Rendering.RenderSettings r) =>
        (r.LightColor, r.LightIntensity, r.LightDirection, r.Ambient, r.SkyTop, r.SkyHorizon, r.FogColor, r.FogEnabled, r.FogStart, r.FogEnd);

    [Fact]
    public void TheEntry_SetsTheShowcaseUp_AndResetsTheHandlingPreset()
    {
        using var run = new MenuRun();
        var settings = Platform.Vehicles.VehicleSettings.Of(run.Host.Engine);
        // Drift is selected beforehand so that the preset 0 and the cleared override seen after
        // the entry are a real reset, not untouched defaults.
        PresetChoice.Drift.Select(settings);
        run.Open();

        Assert.Equal(0, settings.BehaviourPreset);
        Assert.False(settings.OverrideBehaviour);
        var players = run.Menu.players;
        Assert.Equal(5, players.Length);
        Assert.False(players[run.Menu.playersno].GetComponent<Platform.Vehicles.VehicleController>()!.EngineRunning);
        // The last car has its own, slightly lower height scale, while the one before it is scaled
        // evenly by 0.9.
        Assert.Equal(new System.Numerics.Vector3(0.9f, 0.85f, 0.9f), players[4].Transform.LocalScale);
        Assert.Equal(new System.Numerics.Vector3(0.9f), players[3].Transform.LocalScale);
    }
}
