/*
 * Tests the loading bar of the menu, whose fill decides when the next scene opens. Both tests
 * start a load directly through Scene, skipping the timed steps that come before it, and watch
 * fill, label and active scene.
 */
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Menu;

public class LoadingTests
{
    [Fact]
    public void TheBar_StandsStillWhileTimeIsFrozen_AndTheSceneNeverOpens()
    {
        using var run = new MenuRun().Open();
        var loading = run.Menu._loading!;
        loading.Scene(SceneNames.Gameplay);
        run.Run(0.5);
        var fill = loading.loadingSlider!.FillAmount;
        run.Host.Engine.Time.TimeScale = 0;
        // Ten seconds is far longer than a full fill takes, so a bar that ignored the time scale
        // would have switched scenes by now.
        run.Run(10);

        Assert.Equal(fill, loading.loadingSlider.FillAmount);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);

        run.Host.Engine.Time.TimeScale = 1;
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Gameplay, 4));
    }

    [Fact]
    public void ALabelReading100_StillWaitsForAFullBar()
    {
        using var run = new MenuRun().Open();
        var loading = run.Menu._loading!;
        // Starting at 0.9 shortens the wait, and Scene carries on from that fill.
        loading.loadingSlider!.FillAmount = 0.9f;
        loading.Scene(SceneNames.Gameplay);

        Assert.True(run.Host.RunUntil(() => loading.loadingText!.Text == "<size=100>100%</size>", 1));
        // The label shows 100% while the fill is still below 1, so the scene must wait for the
        // fill and not the text.
        Assert.True(loading.loadingSlider.FillAmount < 1f);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Gameplay, 1));
    }
}
