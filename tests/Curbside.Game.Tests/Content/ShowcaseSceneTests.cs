using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Content;

public class ShowcaseSceneTests
{
    [Fact]
    public void The_yard_has_a_camera_static_props_and_a_shadowed_parked_car()
    {
        using var folder = new TempFolder();
        using var host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = folder.Path });
        host.LoadScene(ShowcaseScene.Name);
        host.RunFrames(2);

        Assert.NotNull(Camera.Main(host.Engine));
        var renderers = host.Engine.FindObjectsOfType<MeshRenderer>();
        Assert.Contains(renderers, r => r.GameObject.IsStatic && r.Material?.MainTexture?.Name == "Asphalt");
        Assert.Contains(renderers, r => r.BlobShadow && r.GameObject.IsStatic);
        Assert.Equal(host.Engine.Render.SkyHorizon, host.Engine.Render.FogColor);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void The_button_counts_presses_on_the_label_and_bar_and_keeps_them_for_next_time()
    {
        using var folder = new TempFolder();
        using (var host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = folder.Path }))
        {
            host.LoadScene(ShowcaseScene.Name);
            host.RunFrames(1);
            var button = host.Find<Button>();
            var count = host.FindObject("Count")!.GetComponent<TextLabel>()!;
            var fill = host.FindObject("Bar fill")!.GetComponent<Image>()!;
            Assert.Equal("Pressed 0 times", count.Text);
            Assert.Equal(0f, fill.FillAmount);

            Assert.True(host.Engine.Ui.TryPress(button));
            Assert.Equal("Pressed once", count.Text);
            Assert.True(host.Engine.Ui.TryPress(button));
            Assert.Equal("Pressed 2 times", count.Text);
            Assert.Equal(0.2f, fill.FillAmount, 3);
        }

        using var again = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = folder.Path });
        again.LoadScene(ShowcaseScene.Name);
        again.RunFrames(1);
        Assert.Equal("Pressed 2 times", again.FindObject("Count")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(2, again.Store.GetInt(ShowcaseScene.VisitsKey));
    }
}
