using Curbside.Game.Ads;
using Curbside.Game.Menu;
using Curbside.Game.Tests.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Store;

namespace Curbside.Game.Tests.Menu;

/// <summary>A headless run of the whole game with an ad manager that writes down every request, opened on the main menu.</summary>
internal sealed class MenuRun : IDisposable
{
    private readonly TestHost _run = new(CurbsideGame.Register);

    public MenuRun()
    {
        Host.Engine.MakeCurrent();
        var holder = new SceneObject(Host.Engine, "AdManager");
        holder.MarkPersistent();
        Ads = holder.AddComponent<RecordingAdManager>();
        AdmobAdManager.instance = Ads;
    }

    public HeadlessHost Host => _run.Host;

    public RecordingAdManager Ads { get; }

    public ProgressStore Store => Host.Store;

    public MenuController Menu => MenuController.Instance!;

    /// <summary>Loads the menu and runs its first frame, so its entry has run.</summary>
    public MenuRun Open()
    {
        Host.LoadScene(SceneNames.MainMenu);
        Host.RunFrames(1);
        return this;
    }

    public bool Active(string name) => Host.FindObject(name)!.ActiveInHierarchy;

    public void Run(double seconds) => Host.RunSeconds(seconds);

    public void Dispose() => _run.Dispose();
}
