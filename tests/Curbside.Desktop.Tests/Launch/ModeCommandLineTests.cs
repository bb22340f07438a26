using Curbside.Desktop.Launch;
using Curbside.Game;
using Curbside.Game.Menu;
using Curbside.Game.Modes;

namespace Curbside.Desktop.Tests.Launch;

/// <summary>Every mode of the registry opens from the command line at any of its levels, and at none past them.</summary>
public class ModeCommandLineTests
{
    public static TheoryData<string> Modes => [.. ModeRegistry.All.Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(Modes))]
    public void ItsSceneModeAndLastLevel_OpenThatLevelOfThatMode(string name)
    {
        var mode = ModeRegistry.All.Single(m => m.Name == name);
        var start = Parse(Line(name, mode.Levels.Count), out var error);
        Assert.True(start is not null, error);
        Assert.Equal((mode.Scene.Name, mode.Levels.Count), (start.Scene, start.Level));
        using var run = new TestHost(CurbsideGame.Register);

        CurbsideGame.Start(run.Engine, start);

        Assert.Equal(mode.Scene.Name, run.Host.ActiveScene);
        Assert.Equal(mode.Levels.LastLevel, mode.Levels.CurrentLevel.Read(run.Host.Store));
        // A mode with no use for the menu's mode number (parking) leaves it at the run's first value.
        Assert.Equal(mode.SetsModeNumber ? mode.MenuNumber : 0, MenuController.modenumber);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void ALevelPastItsLast_IsRefusedNamingWhatItsLevelsAreCalled(string name)
    {
        var mode = ModeRegistry.All.Single(m => m.Name == name);
        var highest = ModeRegistry.All.Max(m => m.Levels.Count);

        Assert.Null(Parse(Line(name, mode.Levels.Count + 1), out var error));
        Assert.Contains(mode.Levels.Count == highest
            ? $"is not a level number from 1 to {highest}."
            : $"is not {mode.OneLevel}; the {mode.Scene.Name} scene has {mode.LevelName}s 1 to {mode.Levels.Count}.", error);
    }

    // The scene, and the mode when it is not the scene's own first.
    private static string[] Line(string name, int level)
    {
        var mode = ModeRegistry.All.Single(m => m.Name == name);
        var first = ModeRegistry.In(mode.Scene.Name).First() == mode;
        return ["--scene", mode.Scene.Name, .. first ? Array.Empty<string>() : ["--mode", mode.Name], "--level", $"{level}"];
    }

    private static StartOptions? Parse(string[] args, out string error)
    {
        StartOptions? start = null;
        var command = new LaunchCommand(options =>
        {
            start = options.Start;
            return 0;
        });
        var errors = new StringWriter();
        command.Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = new StringWriter(), Error = errors, ProcessTerminationTimeout = null });
        error = errors.ToString();
        return start;
    }
}
