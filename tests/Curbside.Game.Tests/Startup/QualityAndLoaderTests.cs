/*
 * Tests small scene components, each placed in a throwaway scene: one picks a quality level from
 * the memory size, one starts music after a delay, and two change scenes. A test registers the
 * scene, loads it through StartupRun and advances the run's clock, then reads the engine's state
 * or the active scene. The host steps the time, so delays can be checked to within a tenth of a
 * second.
 */
using Curbside.Game.Menu;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Game.Content;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Startup;

public class QualityAndLoaderTests
{
    /// <summary>
    /// The rows come in pairs around each threshold: 2047 MB still gives level 1 and 2048 gives
    /// level 2, with the next steps at 4096 and 8192.
    /// </summary>
    [Theory]
    [InlineData(1024, 1, "Setting very low quality level")]
    [InlineData(2047, 1, "Setting very low quality level")]
    [InlineData(2048, 2, "Setting low quality level")]
    [InlineData(4095, 2, "Setting low quality level")]
    [InlineData(4096, 4, "Setting medium quality level")]
    [InlineData(8191, 4, "Setting medium quality level")]
    [InlineData(8192, 5, "Setting high quality level")]
    [InlineData(65536, 5, "Setting high quality level")]
    public void TheQualityLevel_FollowsTheMachinesMemory(int megabytes, int level, string line)
    {
        using var run = new StartupRun(megabytes);
        // No row expects level 0, so a run in which the component sets nothing fails.
        run.Engine.Device.QualityLevel = 0;
        run.Engine.Scenes.Register("Quality", 20, e => new SceneObject(e, "Q").AddComponent<SetQualityLevel>());
        run.Host.LoadScene("Quality");
        run.Host.RunFrames(1);

        Assert.Equal(level, run.Engine.Device.QualityLevel);
        Assert.Single(run.Host.Logs, l => l.Text.StartsWith("Setting ", StringComparison.Ordinal));
        Assert.Contains(run.Host.Logs, l => l.Text == line);
    }

    [Fact]
    public void TheSceneFields_ChooseTheLevels()
    {
        using var run = new StartupRun(3000);
        // 3000 MB falls in the low band, so the level comes from lowQualityLevel, here 3 in place
        // of the usual 2.
        run.Engine.Scenes.Register("Quality", 20, e => new SceneObject(e, "Q").AddComponent<SetQualityLevel>().lowQualityLevel = 3);
        run.Host.LoadScene("Quality");
        run.Host.RunFrames(1);
        Assert.Equal(3, run.Engine.Device.QualityLevel);
    }

    [Fact]
    public void soundpp_EnteredWithTimeStopped_PutsTimeBackAndPlaysFourSecondsIn()
    {
        using var run = new StartupRun();
        run.Engine.Scenes.Register("Music", 20, e =>
        {
            var holder = new SceneObject(e, "Music");
            var music = holder.AddComponent<AudioSource>();
            music.Clip = SoundBank.MenuMusic;
            holder.AddComponent<soundpp>().mm = music;
        });
        run.Engine.Time.TimeScale = 0;
        run.Host.LoadScene("Music");
        run.Host.RunFrames(1);
        Assert.Equal(1, run.Host.TimeScale);

        var music = run.Host.Find<soundpp>()!.mm!;
        // One frame plus 3.95 seconds stops just short of the four-second mark, and the further
        // 0.1 crosses it.
        run.Host.RunSeconds(3.95);
        Assert.False(music.IsPlaying);
        run.Host.RunSeconds(0.1);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void LoadGame_LoadsSceneNumberOne_FiveSecondsIn_WhateverItsName()
    {
        using var run = new StartupRun();
        // Only the number 1 can lead here, as the name is made up for this test.
        run.Engine.Scenes.Register("Whatever", 1, e => _ = new SceneObject(e, "Number one"));
        run.Engine.Scenes.Register("Holder", 20, e => new SceneObject(e, "L").AddComponent<LoadGame>());
        run.Host.LoadScene("Holder");

        var seconds = run.SecondsUntilSceneLeaves(8);
        Assert.InRange(seconds!.Value, 5.0, 5.05);
        Assert.Equal("Whatever", run.Host.ActiveScene);
    }

    [Fact]
    public void SceneChanger_LoadsItsStartSceneAtOnce_AndItsClickSceneWhenPressed()
    {
        using var run = new StartupRun();
        run.Engine.Scenes.Register("Scene2", 21, e => _ = new SceneObject(e, "Two"));
        run.Engine.Scenes.Register("Scene3", 22, e => _ = new SceneObject(e, "Three"));
        // Kept across the switch it causes, so its press can be tried in the next scene.
        run.Engine.Scenes.Register("Changer", 20, e =>
        {
            var canvas = UiKit.Canvas(e, "Canvas");
            canvas.MarkPersistent();
            canvas.Add<Image>("Touch area", Placement.Fill()).GameObject.AddComponent<SceneChanger>();
        });
        run.Host.LoadScene("Changer");
        run.Host.RunFrames(1);
        Assert.Equal("Scene2", run.Host.ActiveScene);

        // The pointer goes down and is not lifted, so the change must follow from the press
        // itself. The point lies inside the touch area, which fills the canvas.
        run.Host.PointerDown(640, 360);
        run.Host.RunFrames(1);
        Assert.Equal("Scene3", run.Host.ActiveScene);
    }
}
