/*
 * Checks the school's small components one at a time: the typewriter, the fill gauge, the camera
 * toggles, the intro and the route runner. Most tests build a tiny scene with just the parts
 * needed, set the fields before the first frame, and then step the clock. The toggles need a full
 * SchoolRun, as they act on the manager's camera and the barrier arm. Several tests set TimeScale
 * to 0 to show that the components follow game time, which stands still while the host keeps
 * running frames.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.School;
using Curbside.Game.Traffic;
using Curbside.Platform.Cameras;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.School;

public class SchoolWidgetTests
{
    [Fact]
    public void TheTypewriter_ShowsTheCursorAlone_ThenEachLetterWithIt_AndEndsWithoutIt()
    {
        using var run = new TestHost();
        TextLabel label = null!;
        run.Start("Typing", engine =>
        {
            label = new SceneObject(engine, "Caption").AddComponent<TextLabel>();
            label.Text = "abc";
            var typing = label.GameObject.AddComponent<typewriterUI>();
            typing.leadingChar = "_";
            // The cursor is shown during the 1 s delay, which is why "_" comes before any letter.
            typing.leadingCharBeforeDelay = true;
            typing.delayBeforeStart = 1;
            typing.timeBtwChars = 0.5f;
        });

        var seen = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            run.Host.RunFrames(1);
            // Only changes are recorded, so the list holds the sequence of texts whatever number
            // of frames each one lasts.
            if (seen.Count == 0 || seen[^1] != label.Text)
                seen.Add(label.Text);
        }

        Assert.Equal(["_", "a_", "ab_", "abc_", "abc"], seen);
    }

    /// <summary>
    /// The label's text is never set, so there is nothing to type. A cursor shown during the delay
    /// must be gone afterwards, and one not shown then must not be left behind.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("_", true)]
    [InlineData("_", false)]
    public void AnEmptyText_EndsEmpty_RightAfterTheDelay(string cursor, bool beforeDelay)
    {
        using var run = new TestHost();
        TextLabel label = null!;
        run.Start("Typing", engine =>
        {
            label = new SceneObject(engine, "Caption").AddComponent<TextLabel>();
            var typing = label.GameObject.AddComponent<typewriterUI>();
            typing.leadingChar = cursor;
            typing.leadingCharBeforeDelay = beforeDelay;
            typing.delayBeforeStart = 0.5f;
        });

        run.Host.RunSeconds(0.6);

        Assert.Equal("", label.Text);
    }

    [Fact]
    public void TheTypewriter_WaitsWhileTimeStandsStill_AndAHiddenOneKeepsWhatItTyped()
    {
        using var run = new TestHost();
        TextLabel label = null!;
        run.Start("Typing", engine =>
        {
            label = new SceneObject(engine, "Caption").AddComponent<TextLabel>();
            label.Text = "abcdef";
            label.GameObject.AddComponent<typewriterUI>().timeBtwChars = 0.1f;
        });
        // At 0.1 s a letter, a quarter of a second types only part of the six letters, so there is
        // still something left to go wrong in the two pauses.
        run.Host.RunSeconds(0.25);
        var typed = label.Text;

        run.Engine.Time.TimeScale = 0;
        run.Host.RunSeconds(1);
        Assert.Equal(typed, label.Text);
        run.Engine.Time.TimeScale = 1;
        // Hiding the object stops the typing without clearing or finishing the text.
        label.GameObject.SetActive(false);
        run.Host.RunSeconds(1);

        Assert.Equal(typed, label.Text);
        // The range leaves room for when the first letter falls, while ruling out a label that is
        // empty or already complete.
        Assert.InRange(typed.Length, 2, 4);
    }

    /// <summary>
    /// Targets are held between 0 and 1. NaN cannot be ordered against either bound, and it ends as
    /// a full gauge.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.NaN, 1f)]
    public void SetFillAmount_ClampsTheTarget(float asked, float target)
    {
        using var run = new TestHost();
        FillImage fill = null!;
        run.Start("Gauge", engine => fill = new SceneObject(engine, "Gauge").AddComponent<FillImage>());

        fill.SetFillAmount(asked);

        Assert.Equal(target, fill.TargetFill);
    }

    [Fact]
    public void TheFill_MovesAtItsSpeed_AndLandsExactlyOnTheTargetWithinAStep()
    {
        // A fixed 50 frames a second makes each step 0.02 s, so the fill moves by about 0.01 a
        // frame.
        using var run = new TestHost(options: new Platform.Hosting.HostOptions { FrameRate = 50 });
        Image image = null!;
        FillImage fill = null!;
        run.Start("Gauge", engine =>
        {
            image = new SceneObject(engine, "Ring").AddComponent<Image>();
            image.FillAmount = 0;
            fill = image.GameObject.AddComponent<FillImage>();
            fill.fillImage = image;
        });

        run.Host.RunSeconds(1);
        Assert.InRange(image.FillAmount, 0.45f, 0.51f);
        // A full step from 0.995 would reach 1.005. The fill has to stop on 1 exactly, not pass it
        // and swing back.
        image.FillAmount = 0.995f;
        run.Host.RunFrames(1);

        Assert.Equal(1f, image.FillAmount);
    }

    /// <summary>
    /// A second press of "gear" lowers the camera again. In the pair, either method flips the same
    /// state, so "Gare p_m_gear" ends down with the second method's values, 5 and 1.5.
    /// </summary>
    [Theory]
    [InlineData("gear", 15.5f, 10f, 34.8f, true)]
    [InlineData("gear gear", 9f, 2.5f, 15f, false)]
    [InlineData("Gare", 12f, 3f, 20f, true)]
    [InlineData("Gare p_m_gear", 5f, 1.5f, 20f, false)]
    [InlineData("p_m_gear", 8f, 3f, 20f, true)]
    [InlineData("p_m_gear Gare", 6f, 1.2f, 20f, false)]
    public void TheToggles_SetTheirCameraValues_AndTheTwoOfOneControllerShareOneState(string presses, float distance, float height, float pitch, bool up)
    {
        using var run = new SchoolRun();
        var camera = run.Manager.vehiclecamera!.GetComponent<FollowCamera>()!;
        // Only "gear" sets the pitch. Starting from 20 shows that the other two leave it alone.
        camera.Pitch = 20;
        // "gear" is the school's own toggle on the manager's camera; the other two share a controller.
        var gear = run.Engine.FindObjectOfType<parking_gear_animator>()!;
        var arm = gear.anim!;
        // Given the same camera and arm as the school's toggle, the pair can be checked against
        // the same values.
        var pair = new SceneObject(run.Engine, "Toggles").AddComponent<AnimationController2>();
        pair.vehiclecamera = run.Manager.vehiclecamera;
        pair.anim = arm;
        // Maps the names in the test data to the methods, so a case can list its presses in order.
        var press = new Dictionary<string, Action> { ["gear"] = gear.Gare, ["Gare"] = pair.Gare, ["p_m_gear"] = pair.p_m_gear };

        foreach (var name in presses.Split(' '))
            press[name]();

        Assert.Equal((distance, height, pitch), (camera.Distance, camera.Height, camera.Pitch));
        Assert.Equal(up, arm.GetBool(PartAnimator.Up));
    }

    [Fact]
    public void TheIntro_SwitchesShotsAfterHalfASecond_AndSwitchesTheBrainOffFrom3s_HeldWhileTimeStandsStill()
    {
        using var run = new TestHost();
        var (first, second, brain) = StartIntro(run);
        run.Engine.Time.TimeScale = 0;
        run.Host.RunSeconds(5);
        // Five seconds of frames without game time leave the first shot ahead and the brain
        // running.
        Assert.Equal(12, first.Priority);
        Assert.True(brain.Enabled);

        run.Engine.Time.TimeScale = 1;
        run.Host.RunSeconds(0.55);
        // The switch is done by priority: the first shot drops from 12 to 10 and the second rises
        // to 11, so the brain picks the second.
        Assert.Equal((10, 11), (first.Priority, second.Priority));
        Assert.Same(second, brain.LiveCamera);
        // Game time is now about 2.85 s, just short of the switch-off. The next step takes it to
        // about 3.15 s.
        run.Host.RunSeconds(2.3);
        Assert.True(brain.Enabled);
        run.Host.RunSeconds(0.3);
        Assert.False(brain.Enabled);
        // Switching the brain on again does not last: after 3 s the intro turns it off on the next
        // frame too.
        brain.Enabled = true;
        run.Host.RunFrames(1);

        Assert.False(brain.Enabled);
    }

    [Fact]
    public void TheIntro_BooksNoMoreBrainCallsWhileTimeStandsStill_AndStillSwitchesTheBrainOffOnceTimeRuns()
    {
        using var run = new TestHost();
        var (_, _, brain) = StartIntro(run);
        run.Host.RunSeconds(1);
        run.Engine.Time.TimeScale = 0;
        run.Host.RunFrames(1);
        // Taken after one frozen frame, so calls booked while time still ran are already in the
        // number.
        var pending = run.Engine.Scheduler.PendingCallCount;

        run.Host.RunSeconds(60);

        // If frozen frames went on booking calls, 60 s of them would pile up in the scheduler.
        Assert.Equal(pending, run.Engine.Scheduler.PendingCallCount);
        Assert.True(brain.Enabled);
        run.Engine.Time.TimeScale = 1;
        // The second before the freeze counts, so this reaches about 2.9 s of game time and the
        // next step about 3.1 s.
        run.Host.RunSeconds(1.9);
        Assert.True(brain.Enabled);
        run.Host.RunSeconds(0.2);
        Assert.False(brain.Enabled);
    }

    [Fact]
    public void TheInstructorCar_WaitsAtTheHoldPointUntilGreen_ThenDrivesOnToTheEnd()
    {
        using var run = new TestHost(options: new Platform.Hosting.HostOptions { FrameRate = 50 });
        var light = new HeldLight();
        RouteRunner runner = null!;
        run.Start("Route", engine =>
        {
            runner = new SceneObject(engine, "Instructor car").AddComponent<RouteRunner>();
            // The points are X and Z on the ground. The first leg is 10 units at speed 5, so the
            // car arrives after 2 s and has waited 2 s more when it is checked.
            runner.Route = [new(0, 0), new(0, 10, Hold: true), new(-10, 10)];
            runner.Speed = 5;
            runner.Signal = light;
        });

        run.Host.RunSeconds(4);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 10), runner.Transform.Position);
        light.IsGreen = true;
        // One second on green covers about 5 of the last 10 units, so X is well past -4. A yaw of
        // 270 faces along -X.
        run.Host.RunSeconds(1);
        Assert.True(runner.Transform.Position.X < -4, $"at {runner.Transform.Position}");
        Assert.Equal(270, runner.Transform.EulerAngles.Y, 1);
        // More time than the last leg needs, which shows that the car stops on the final point and
        // does not run on.
        run.Host.RunSeconds(5);

        Assert.Equal(new System.Numerics.Vector3(-10, 0, 10), runner.Transform.Position);
    }

    /// <summary>An intro on two shots, the first ahead; the brain follows them on the main camera.</summary>
    private static (VirtualCamera First, VirtualCamera Second, CameraBrain Brain) StartIntro(TestHost run)
    {
        VirtualCamera first = null!, second = null!;
        CameraBrain brain = null!;
        run.Start("Intro", engine =>
        {
            var cam = new SceneObject(engine, "Main Camera");
            cam.AddComponent<Platform.Rendering.Camera>();
            brain = cam.AddComponent<CameraBrain>();
            first = new SceneObject(engine, "First").AddComponent<VirtualCamera>();
            // The first shot must outrank the second, which keeps its default priority, so that
            // the intro opens on it.
            first.Priority = 12;
            second = new SceneObject(engine, "Second").AddComponent<VirtualCamera>();
            var intro = new SceneObject(engine, "Intro").AddComponent<PlayerStartAnim>();
            intro.firstOne = first;
            intro.secondOne = second;
            intro.firstCam = cam;
        });
        return (first, second, brain);
    }

    /// <summary>
    /// A signal that changes only when the test says so. It starts red, as IsGreen is false by
    /// default, and State and IsRed are worked out from that one flag so they cannot disagree.
    /// </summary>
    private sealed class HeldLight : ITrafficSignal
    {
        public bool IsGreen { get; set; }

        public SignalState State => IsGreen ? SignalState.Green : SignalState.Red;

        public bool IsRed => !IsGreen;
    }
}
