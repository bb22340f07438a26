using Curbside.Platform.Core;

namespace Curbside.Game.Tests.School;

public class SchoolSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachLesson_StartsWithEveryReferenceSet_AndNoErrorLine(int level)
    {
        using var run = new SchoolRun(level);

        run.Host.RunSeconds(1);

        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.Equal(level, run.Manager.LevelNo);
    }

    [Fact]
    public void TheHud_StepsAsideForTheCutscene_AndTheSkipButtonBringsItBack()
    {
        using var run = new SchoolRun(2);
        run.Host.RunFrames(1);
        Assert.False(run.Host.FindObject("Hud")!.ActiveSelf);

        Assert.True(run.Host.Press("SkipButton"));
        run.Host.RunFrames(2);

        Assert.True(run.Host.FindObject("Hud")!.ActiveSelf);
        Assert.True(run.Car.ActiveSelf);
        Assert.False(run.Manager.cutscenemain!.ActiveSelf);
    }

    [Fact]
    public void TheCutscene_TypesItsCaptionsInTurn()
    {
        using var run = new SchoolRun(4);
        var captions = run.Manager.cutscene[5].GetComponentsInChildren<Platform.Ui.TextLabel>(includeInactive: true);

        run.Host.RunSeconds(3);
        var first = Assert.Single(captions, c => c.GameObject.ActiveInHierarchy);
        Assert.Equal("Lesson 5: the speed limit.", first.Text);
        run.Host.RunSeconds(2);

        var second = Assert.Single(captions, c => c.GameObject.ActiveInHierarchy);
        Assert.NotSame(first, second);
        Assert.StartsWith("The round signs", second.Text, StringComparison.Ordinal);
    }
}
