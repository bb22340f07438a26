using System.Numerics;
using Curbside.Game.Parking;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Parking;

public class InstalledLevelsTests
{
    [Fact]
    public void AllTwentyFiles_LoadWithoutFallingBack()
    {
        var log = new Log();

        var levels = ParkingLevels.LoadAll(log);

        Assert.Empty(log.Lines.Where(l => l.Channel == LogChannel.Error).Select(l => l.Text));
        Assert.Equal(LevelFile.LevelCount, levels.Count);
        Assert.Equal(Enumerable.Range(1, LevelFile.LevelCount), levels.Select(l => l.Number));
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        Assert.All(levels, l => Assert.False(string.IsNullOrWhiteSpace(l.Hint)));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Level_KeepsItsStartRouteAndBayOnItsGround_AndItsBayFree(int number)
    {
        var level = LevelScene.Installed(number);
        var ground = level.Ground;
        bool OnGround(float x, float z) =>
            MathF.Abs(x - ground.X) <= ground.Width / 2 && MathF.Abs(z - ground.Z) <= ground.Length / 2;

        Assert.True(OnGround(level.Start.X, level.Start.Z), "start");
        Assert.True(OnGround(level.Goal.X, level.Goal.Z), "goal");
        Assert.All(level.Route, p => Assert.True(OnGround(p.X, p.Z), $"route point ({p.X}, {p.Z})"));
        Assert.NotEmpty(level.Arrows);
        // Nothing that costs an attempt may stand inside the bay the player must park in (a garage's walls ring it).
        Assert.DoesNotContain(level.Props, p => p.Hurdle && p.Kind != PropKind.Garage && level.Goal.Contains(new Vector3(p.X, 0, p.Z)));
    }

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, LevelFile.LevelCount)];
}
