using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The headless menu of a returning player, opened on the garage.</summary>
internal static class GarageRun
{
    public static MenuRun Open(Action<ProgressStore>? setUp = null)
    {
        var run = new MenuRun();
        // The starting coins were given and the profile is done, so the menu opens on its main panel.
        StoreKeys.FixedMoney.Write(run.Store, 1);
        StoreKeys.ProfileSaved.Write(run.Store, 2);
        setUp?.Invoke(run.Store);
        run.Open();
        run.Menu.LoadPlayers();
        run.Host.RunFrames(1);
        return run;
    }

    /// <summary>Play, then a parking level, as a player presses them; returns the car the level drives.</summary>
    public static SceneObject PlayParkingLevel(this MenuRun run, int level = 1)
    {
        Assert.True(run.Host.Press("GaragePlay"));
        run.Run(3.6);
        Assert.True(run.Host.Press("ModeParking"));
        run.Host.RunFrames(1);
        Assert.True(run.Host.Press($"parking_levelsLevel{level}"));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Gameplay, 12));
        run.Host.RunFrames(1);
        return PlayerVehicles.Of(run.Host.Engine).Active!.GameObject;
    }
}
