/*
 * Checks how the best run of a drift course is kept as a ghost file, read back and raced. DriftRun
 * can start with given file text, which the course reads as it loads; Offer hands in a finished
 * run, which replaces the best and is written out only if it is faster. A file that cannot be used
 * costs one error line and the ghost, never the course. The last test takes GhostFile alone and
 * checks that writing and parsing lose nothing of the inputs.
 */
using Curbside.Game.Modes.Drift;
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Drift;

public class GhostFileTests
{
    /// <summary>
    /// The ending shared by the error lines for a file that was not taken, whatever the reason
    /// before it.
    /// </summary>
    private const string Ignored = "; no ghost on this course until a new finish.";

    /// <summary>
    /// Most cases are a sound file with one thing wrong. An entry of inputs is a step count, two
    /// values from -1 to 1 and a handbrake of 0 or 1, and the counts must add up to finishSteps:
    /// [[10,1,0,0]] holds 10 steps, so 12 is refused. Courses count from 1 in the file, so course 1
    /// belongs to FileName(0). The fingerprint "f" fits no course, so damage has to be found before
    /// fingerprints are compared.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("""{"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,0]]}""", "no whole number version")]
    [InlineData("""{"version":2,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,0]]}""", "version 2, this game reads version 1")]
    [InlineData("""{"version":1,"course":2,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,0]]}""", "recorded on course 2")]
    [InlineData("""{"version":1,"course":1,"car":9,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,0]]}""", "car 9 is not one of 1 to 5")]
    [InlineData("""{"version":1,"course":1,"car":1,"finishSteps":2,"inputs":[[2,1,0,0]]}""", "no fingerprint")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":12,"inputs":[[10,1,0,0]]}""", "the inputs hold 10 steps, not finishSteps 12")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[0,1,0,0],[2,1,0,0]]}""", "an input of 0 steps does not fit finishSteps 2")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1.5,0,0]]}""", "input 1.5 is outside -1 to 1")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,2]]}""", "handbrake is not 0 or 1")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,"fast",0,0]]}""", "")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"0000","finishSteps":2,"inputs":[[2,1,0,0]]}""", "recorded on another version of this course or car")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[null]}""", "an input is not a list")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[null,1,0,0]]}""", "an input holds something other than a whole number")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,null]]}""", "an input holds something other than a whole number")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,null,0,0]]}""", "an input value is missing")]
    [InlineData("""{"version":1,"course":1,"course":1,"car":1,"fingerprint":"f","finishSteps":2,"inputs":[[2,1,0,0]]}""", "Duplicate property 'course'")]
    [InlineData("""{"version":1,"course":1,"car":1,"fingerprint":null,"finishSteps":2,"inputs":[[2,1,0,0]]}""", "no fingerprint")]
    public void ADamagedOrForeignGhostFile_IsIgnoredWithOneLogLine_AndTheCourseStillPlays(string text, string reason)
    {
        using var run = new DriftRun(ghostFile: text);
        run.Host.RunFrames(5);

        // Single also fails on a second error line, so a bad file may not be reported twice.
        var line = Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{GhostFile.FileName(0)}: {reason}", line.Text);
        Assert.EndsWith(Ignored, line.Text);
        Assert.Null(run.Ghosts.Best);
        Assert.Null(run.Ghosts.Ghost);
        Assert.False(run.Ghosts.BestDisplay!.ActiveSelf);
        // A good run of another course or car is kept where it is; anything else is damage, set aside whole.
        var foreign = reason.StartsWith("recorded on", StringComparison.Ordinal);
        Assert.Equal(foreign, File.Exists(run.GhostPath));
        // A foreign file keeps its name, while a damaged one is looked for beside it under its
        // .corrupt- name; in both cases the text must be untouched.
        var kept = foreign ? run.GhostPath : Assert.Single(Directory.GetFiles(Path.GetDirectoryName(run.GhostPath)!, GhostFile.FileName(0) + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(kept));
    }

    [Fact]
    public void AFolderWhereTheGhostFileShouldBe_IsIgnoredWithOneLogLine_AndABestThatCannotBeWrittenLastsTheVisit()
    {
        using var run = new DriftRun();
        Directory.CreateDirectory(run.GhostPath);

        // The ghost file is read as the scene loads, so the scene has to load again to meet the
        // folder.
        run.Host.LoadScene(SceneNames.Drift);
        run.Host.RunFrames(2);

        var line = Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{GhostFile.FileName(0)}: a folder, not a file; moved aside to ", line.Text);
        Assert.EndsWith(Ignored, line.Text);
        Assert.Null(run.Ghosts.Ghost);

        // The first folder was moved aside, so a second one is made to block the write. The new
        // best then lives in memory only, and the folder stays where it is.
        Directory.CreateDirectory(run.GhostPath);
        run.Ghosts.Offer(0, Steps(300));

        Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error && l.Text.StartsWith("Could not keep the best run in ", StringComparison.Ordinal));
        Assert.Equal(300, run.Ghosts.Best!.FinishSteps);
        Assert.True(Directory.Exists(run.GhostPath));
    }

    [Fact]
    public void OnlyAFasterFinish_ReplacesTheBest_AndTheNextVisitRacesIt()
    {
        // Declared outside the block because the text has to outlive the first run, which is
        // disposed before the second visit starts.
        string kept;
        using (var run = new DriftRun())
        {
            var ghosts = run.Ghosts;
            Assert.False(ghosts.NewBest!.GameObject.ActiveSelf);
            ghosts.Offer(0, Steps(500));
            var first = File.ReadAllText(run.GhostPath);

            ghosts.Offer(0, Steps(600));
            // A tie at 500 steps does not count as faster, even with another car, so file and car
            // stay as they were.
            ghosts.Offer(1, Steps(500));
            Assert.Equal(first, File.ReadAllText(run.GhostPath));
            Assert.Equal((0, 500), (ghosts.Best!.Car, ghosts.Best.FinishSteps));

            ghosts.Offer(2, Steps(400));
            kept = File.ReadAllText(run.GhostPath);
            Assert.NotEqual(first, kept);
            Assert.Equal((2, 400), (ghosts.Best!.Car, ghosts.Best.FinishSteps));
            // 400 steps of 0.02 s make 8.00 s.
            Assert.Equal("BEST 0:08.00", ghosts.BestTime!.Text);
            Assert.Equal("NEW BEST 0:08.00", ghosts.NewBest.Text);
            Assert.True(ghosts.NewBest.GameObject.ActiveSelf);
        }

        // The second visit gets only the file text, so the ghost it races comes from what was
        // saved.
        using var next = new DriftRun(ghostFile: kept);
        Assert.DoesNotContain(next.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.Equal(400, next.Ghosts.Best!.FinishSteps);
        Assert.Equal("Ghost", next.Ghosts.Ghost!.Name);
        Assert.True(next.Ghosts.Ghost.ActiveInHierarchy);
        Assert.True(next.Ghosts.BestDisplay!.ActiveSelf);
        // 450 steps are slower than the saved 400, so the new best label must stay hidden.
        next.Ghosts.Offer(0, Steps(450));
        Assert.False(next.Ghosts.NewBest!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFile_KeepsEveryStepsInputExactly_InRunsOfIdenticalSteps()
    {
        // Values such as -1/3, 1e-7 and -0.99999994 come back changed if the file rounds them, and
        // a replay driven by changed inputs would leave the recorded path. Equal neighbours form
        // runs of 3, 1 and 2 steps.
        VehicleInput[] steps =
        [
            new(0.1f, -1f / 3f, false), new(0.1f, -1f / 3f, false), new(0.1f, -1f / 3f, false),
            new(1f, 1e-7f, true), new(-0.99999994f, 0.70710677f, true), new(-0.99999994f, 0.70710677f, true),
        ];
        var run = new GhostRun(3, 4, "abc", steps);

        var text = GhostFile.Write(run);
        var back = GhostFile.Parse(text);

        Assert.Contains("\"inputs\":[[3,", text);
        // Two separators between entries split the text in three, one part for each run of equal
        // steps.
        Assert.Equal(3, text.Split("],[").Length);
        Assert.Equal((3, 4, "abc", 6), (back.Course, back.Car, back.Fingerprint, back.FinishSteps));
        Assert.Equal(steps, back.Steps);
    }

    /// <summary>
    /// A finished run of the given length. The finish time follows from the number of steps, so the
    /// count alone decides which run is faster.
    /// </summary>
    private static VehicleInput[] Steps(int count) => [.. Enumerable.Repeat(new VehicleInput(1f, 0.25f, false), count)];
}
