using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Platform.Services;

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

        run.Store.SetInt("UserMoney", 1500);
        run.Open();
        Assert.Equal(1500, run.Store.GetInt("UserMoney"));
        Assert.Equal("1500", run.Menu.UserMoney[1].Text);
    }

    [Theory]
    [InlineData(0, false, false, true, false)]
    [InlineData(2, false, true, false, false)]
    [InlineData(2, true, true, false, true)]
    [InlineData(0, true, false, true, true)]
    public void TheEntry_OpensThePanelsTheProfileFlagAndTheWayBackSay(int profileSaved, bool modeint, bool main, bool profile, bool modes)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", profileSaved);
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
    public void TheEntry_SetsTheShowcaseUp_AndResetsTheHandlingPreset()
    {
        using var run = new MenuRun();
        var settings = Platform.Vehicles.VehicleSettings.Of(run.Host.Engine);
        PresetChoice.Drift.Select(settings);
        run.Open();

        Assert.Equal(0, settings.BehaviourPreset);
        Assert.False(settings.OverrideBehaviour);
        var players = run.Menu.players;
        Assert.Equal(5, players.Length);
        Assert.False(players[run.Menu.playersno].GetComponent<Platform.Vehicles.VehicleController>()!.EngineRunning);
        Assert.Equal(new System.Numerics.Vector3(0.9f, 0.85f, 0.9f), players[4].Transform.LocalScale);
        Assert.Equal(new System.Numerics.Vector3(0.9f), players[3].Transform.LocalScale);
    }
}
