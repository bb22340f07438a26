using Curbside.Game.Scenes;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>
/// The game's own start-up, set to move on to the scene a test wants, so the real ad manager and
/// house network come along; the consent question of a fresh start is accepted.
/// </summary>
internal static class ThroughStartup
{
    public static void Open(HeadlessHost host, string scene)
    {
        StartupScene.NextScene = scene;
        host.LoadScene(SceneNames.Startup);
        host.RunFrames(2);
        host.Press(ConsentDialog.AcceptName);
        if (scene != SceneNames.Startup)
            Assert.True(host.RunUntil(() => host.ActiveScene == scene, 6), $"the start-up never moved on to {scene}");
        host.RunFrames(2);
    }
}
