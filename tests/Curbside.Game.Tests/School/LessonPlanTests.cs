/*
 * Runs school lessons headlessly to check that each lesson's plan, cutscene and rule belong
 * together. A SchoolRun starts a level, the cutscene either plays out or is skipped, and the tests
 * then read which objects the manager has switched on. Cutscene parts of all lessons sit in one
 * flat list on the manager, so a lesson finds its own by a starting index. The last test ties the
 * captions' timing to the plans.
 */
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.School;

public class LessonPlanTests
{
    /// <summary>
    /// Levels count from 0 here, while SchoolLessons.Load takes numbers from 1. The seconds are one
    /// entry for each cutscene part, so only level 0 has two.
    /// </summary>
    public static TheoryData<int, double[], string, string> Lessons => new()
    {
        { 0, [27, 9], "lvl1dire", nameof(RuleJudges.Indicator) },
        { 1, [12.3], "lvl2dire", nameof(RuleJudges.TrafficLight) },
        { 2, [12.83], "lvl3dire", nameof(RuleJudges.DoubleLine) },
        { 3, [15.5], "lvl4dire", nameof(RuleJudges.UTurn) },
        { 4, [10], "lvl5dire", nameof(RuleJudges.Speed) },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void EachLesson_PlaysItsCutscenePartsForTheirSeconds_ThenShowsOnlyItsDirection_AndJudgesWithItsOwnRule(
        int level, double[] seconds, string direction, string judge)
    {
        var plan = LessonPlans.All[level];
        Assert.Equal(seconds, plan.Cutscene.Select(p => p.Seconds));
        Assert.Same(typeof(RuleJudges).GetProperty(judge)!.GetValue(null), plan.Judge);
        using var run = new SchoolRun(level);
        var m = run.Manager;
        Assert.Equal(plan.Rule, SchoolLessons.Load(level + 1, run.Engine.Log).Triggers[0].Tag);

        // Level 0 takes slots 0 and 1 of the flat list, so level 1 starts at 2 and level 4 at 5.
        var first = LessonPlans.FirstCutsceneOf(level);
        for (var part = 0; part < seconds.Length; part++)
        {
            Assert.True(m.cutscene[first + part].ActiveSelf, $"part {part} not shown");
            // Each part is looked at 0.1 s before its end and again 0.05 s after it. The overshoot
            // carries into the next part: level 0's second part ends at 36 s and is checked at
            // about 36.1 s.
            run.Host.RunSeconds(seconds[part] - 0.1);
            Assert.False(run.Car.ActiveSelf);
            run.Host.RunSeconds(0.15);
            Assert.False(m.cutscene[first + part].ActiveSelf);
        }

        Assert.True(run.Car.ActiveSelf);
        Assert.False(m.CutscenePlaying);
        Assert.Equal([direction], new[] { m.lvl1dire, m.lvl2dire, m.lvl3dire, m.lvl4dire, m.lvl5dire }.Where(d => d!.ActiveSelf).Select(d => d!.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ALesson_IgnoresTheOtherLessonsRules(int level)
    {
        using var run = new SchoolRun(level);
        run.Skip();
        // One trigger for each of the other four rules, stacked on the start pose.
        var strays = SchoolLessons.RuleTags.Where((_, i) => i != level).Select(tag => Trigger(run, $"stray {tag}", tag)).ToList();
        // With the red image up, a stray traffic trigger would show the broken-rule image if this
        // lesson judged it.
        run.Manager.redlightimg!.SetActive(true);

        foreach (var stray in strays)
            run.PutCarAt(stray);

        Assert.All(strays, s => Assert.True(s.ActiveSelf));
        Assert.False(run.Manager.rulefollow!.ActiveSelf);
        Assert.False(run.Manager.rulenotfollow!.ActiveSelf);
        // A judged trigger is logged as "ii" followed by its name, so a line starting "iistray"
        // would mean one was judged.
        Assert.DoesNotContain(run.Host.Logs, l => l.Text.StartsWith("iistray", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCutsceneSteps_FollowTheLevelNumberAsItIsWhenTheyRun()
    {
        using var run = new SchoolRun(3);
        var m = run.Manager;
        // The run was started on level 3, so whatever the steps do for level 1 comes from reading
        // LevelNo at the time of the call.
        m.LevelNo = 1;

        m.oncamcan();
        Assert.False(run.Car.ActiveSelf);
        m.offcutscene();

        Assert.True(run.Car.ActiveSelf);
        Assert.True(m.lvl2dire!.ActiveSelf);
        Assert.False(m.lvl4dire!.ActiveSelf);
        Assert.True(m.trafic1!.ActiveSelf);
        Assert.True(m.trafic2!.ActiveSelf);
        Assert.False(m.cutscenemain!.ActiveSelf);
        // Lesson 4's own part is left to its pending call.
        Assert.True(m.cutscene[4].ActiveSelf);
    }

    [Fact]
    public void EveryLesson_HasOneOrTwoParts_EachWithCaptions_AndTheCutsceneObjectsShareOutThePartsSecondsInOrder()
    {
        using var run = new SchoolRun();

        Assert.All(LessonPlans.All, p => Assert.InRange(p.Cutscene.Count, 1, LessonPlan.MaxParts));
        // An empty caption list would leave a part with no shots to share its seconds between.
        Assert.All(LessonPlans.All.SelectMany(p => p.Cutscene), part => Assert.NotEmpty(part.Captions));
        // Each part's captions share its seconds out: shot i of n starts i/n of the way in.
        var shotStarts = run.Manager.cutscene.Select(c => c.GetComponent<CutsceneReel>()!.Shots.Select(s => s.At));
        // Captions are spread evenly: a 10 s part with two of them starts its shots at 0 s and 5
        // s.
        Assert.Equal(LessonPlans.Parts().Select(p => p.Cutscene.Captions.Select((_, i) => p.Cutscene.Seconds * i / p.Cutscene.Captions.Count)), shotStarts);
    }

    /// <summary>
    /// Makes a tagged trigger box at the level's start pose. It is wide enough for PutCarAt to set
    /// the car down inside it.
    /// </summary>
    private static SceneObject Trigger(SchoolRun run, string name, string tag)
    {
        var trigger = new SceneObject(run.Engine, name) { Tag = tag };
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new System.Numerics.Vector3(8, 2, 1);
        trigger.Transform.Position = run.Part("Start").Transform.Position;
        return trigger;
    }
}
