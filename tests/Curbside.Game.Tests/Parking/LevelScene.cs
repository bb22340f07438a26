/*
 * Wraps a TestHost that builds one scene from a callback, and reads installed levels for the tests
 * that need one.
 */
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Parking;

/// <summary>A headless run whose only scene is whatever the test builds in it.</summary>
internal sealed class LevelScene : IDisposable
{
    private readonly TestHost _run = new();

    public LevelScene(Action<Engine> build) => _run.Start("Level test", build);

    public HeadlessHost Host => _run.Host;

    /// <summary>
    /// Reads the file directly instead of through ParkingLevels, so a bad file fails the test
    /// rather than turning into the practice yard.
    /// </summary>
    public static ParkingLevel Installed(int number)
    {
        var result = LevelFile.Read(Path.Combine(LevelFile.Folder, LevelFile.FileName(number)), number);
        Assert.True(result.Succeeded, result.Error);
        return result.Level!;
    }

    public void Dispose() => _run.Dispose();
}
