using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game;

/// <summary>Entry point of the game for every host: registers its scenes in build order.</summary>
public static class CurbsideGame
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = ShowcaseScene.Name;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(ShowcaseScene.Name, 0, ShowcaseScene.Build);
    }

    /// <summary>A windowless run with every scene of the game registered.</summary>
    public static HeadlessHost CreateHeadless(HostOptions options)
    {
        var host = new HeadlessHost(options);
        Register(host.Engine);
        return host;
    }
}
