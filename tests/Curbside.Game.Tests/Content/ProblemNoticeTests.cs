/*
 * Checks the on-screen problem text for three kinds of trouble: progress that can't be saved, side
 * files that can't be used and a scene that fails to open. Each test causes the trouble, runs a
 * frame so the notice can refresh, then reads its text. They differ in how long the text must
 * last: until a save succeeds, for the whole run, or for SceneMessageSeconds.
 */
using Curbside.Game.Content;
using Curbside.Game.Gameplay;
using Curbside.Game.Scenes;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Tests.Content;

public class ProblemNoticeTests
{
    [Fact]
    public void ProgressThatCannotBeSaved_IsOnScreenInEveryScene_UntilSavingWorksAgain()
    {
        using var folder = new TempFolder();
        // A file where the data folder should be: nothing can be saved there.
        var data = folder.File("data");
        File.WriteAllText(data, "not a folder");
        using var host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = data });
        var notice = host.Find<ProblemNotice>()!;

        // The notice was found once, before these loads, so reading the same object in both scenes
        // also shows that it outlives a scene change.
        foreach (var scene in new[] { TestTrackScene.Name, ShowcaseScene.Name })
        {
            host.LoadScene(scene);
            host.RunFrames(1);
            Assert.StartsWith($"Progress can't be saved: cannot create the folder {data}", notice.Text);
        }

        // The file has to go first, because a folder can't be created while a file holds the same
        // name.
        File.Delete(data);
        Directory.CreateDirectory(data);
        StoreKeys.UserMoney.Write(host.Store, 1000);
        Assert.True(host.Store.Save());
        host.RunFrames(1);
        Assert.Equal("", notice.Text);
    }

    [Fact]
    public void ASideFileLeftUntouched_IsOnScreenForTheWholeRun_BelowTheSaveProblem()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        var notice = host.Find<ProblemNotice>()!;
        // The entries are added by hand and nothing is read from these paths; the test covers only
        // how the list is shown.
        UntouchedFiles.Of(host.Engine).Add("the settings: cannot read /x/settings.json (permission denied)");
        UntouchedFiles.Of(host.Engine).Add("the daily rewards: cannot read /x/daily-rewards.json (permission denied)");

        foreach (var scene in new[] { TestTrackScene.Name, ShowcaseScene.Name })
        {
            host.LoadScene(scene);
            host.RunFrames(1);
            // The whole text is compared, so this fixes one line per entry, in the order added,
            // with nothing before or after them.
            Assert.Equal(
                "Can't use the settings: cannot read /x/settings.json (permission denied). It is left as it is; changes made now last this run only.\n"
                + "Can't use the daily rewards: cannot read /x/daily-rewards.json (permission denied). It is left as it is; changes made now last this run only.",
                notice.Text);
        }
    }

    [Fact]
    public void ASceneThatFailsToOpen_IsNamedForAFewSecondsInTheSafeScene()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        // The exception is thrown by the scene's builder, so registering succeeds and the failure
        // comes only when the scene is loaded.
        host.Engine.Scenes.Register("Broken", 99, _ => throw new IOException("level01.json is a device, not a file"));
        var notice = host.Find<ProblemNotice>()!;
        host.RunFrames(1);
        Assert.Equal("", notice.Text);

        host.LoadScene("Broken");
        host.RunFrames(1);

        Assert.Equal(CurbsideGame.SafeScene, host.ActiveScene);
        Assert.Equal($"Broken could not be opened (level01.json is a device, not a file), so here is {CurbsideGame.SafeScene}.", notice.Text);
        // One frame has already passed since the load, so this wait ends just beyond the message's
        // time.
        host.RunSeconds(ProblemNotice.SceneMessageSeconds);
        Assert.Equal("", notice.Text);
    }
}
