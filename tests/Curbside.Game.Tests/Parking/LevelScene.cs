using Curbside.Game.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Parking;

/// <summary>A headless run whose only scene is whatever the test builds in it.</summary>
internal sealed class LevelScene : IDisposable
{
    private readonly TempFolder _folder = new();

    public LevelScene(Action<Engine> build)
    {
        Host = new HeadlessHost(new HostOptions { DataDirectory = _folder.Path });
        Host.Engine.Scenes.Register("Level test", 0, build);
        Host.LoadScene("Level test");
    }

    public HeadlessHost Host { get; }

    public static ParkingLevel Installed(int number)
    {
        var result = LevelFile.Read(Path.Combine(LevelFile.Folder, LevelFile.FileName(number)), number);
        Assert.True(result.Succeeded, result.Error);
        return result.Level!;
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
