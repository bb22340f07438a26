/*
 * Checks how InputState derives touches and named axes from mouse, finger, key and gamepad
 * reports. Touch tests feed a frame, turn the touches into text with Describe, then call EndFrame,
 * so phases and deltas can be compared as a sequence of strings. Real fingers take priority over
 * the mouse, which otherwise acts as finger 0. Axis tests read GetAxis by name and cover scaling,
 * opposing keys, the stick fallback and unknown names.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Platform.Tests.Input;

public class PointerAndAxisTests
{
    /// <summary>
    /// Writes a touch as id:phase@position+delta, in the order GetTouch returns them. The tests use
    /// whole-number coordinates, which keeps decimal separators out of the expected strings.
    /// </summary>
    private static string Describe(InputState input) =>
        input.TouchCount == 0 ? "none" : string.Join(" ", Enumerable.Range(0, input.TouchCount).Select(i =>
        {
            var t = input.GetTouch(i);
            return $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}+{t.DeltaPosition.X},{t.DeltaPosition.Y}";
        }));

    [Fact]
    public void Mouse_ActsAsTheFirstTouch_ThroughItsPhases()
    {
        var input = new InputState();
        var seen = new List<string>();
        void Frame(Action feed)
        {
            feed();
            seen.Add(Describe(input));
            input.EndFrame();
        }

        Frame(() => input.SetMousePosition(new(10, 10)));
        Frame(() => input.SetMouseButton(0, true));
        Frame(() => { });
        // Moving from 10,10 to 15,12 while held gives Moved with a delta of 5,2. The release frame
        // reports the same position with a delta of zero.
        Frame(() => input.SetMousePosition(new(15, 12)));
        Frame(() => input.SetMouseButton(0, false));
        Frame(() => { });

        Assert.Equal(
            ["none", "0:Began@10,10+0,0", "0:Stationary@10,10+0,0", "0:Moved@15,12+5,2", "0:Ended@15,12+0,0", "none"],
            seen);
    }

    [Fact]
    public void Mouse_AQuickClickWithinOneFrame_BeginsThenEnds()
    {
        var input = new InputState();
        input.SetMousePosition(new(5, 5));
        input.SetMouseButton(0, true);
        input.SetMouseButton(0, false);

        // Began and Ended can't share a frame, so the end is kept for the next one and game code
        // sees a full tap.
        Assert.Equal("0:Began@5,5+0,0", Describe(input));
        input.EndFrame();
        Assert.Equal("0:Ended@5,5+0,0", Describe(input));
    }

    [Fact]
    public void RealTouches_GetPhasesFromFrameToFrame_AndHideTheMouse()
    {
        var input = new InputState();
        input.SetMousePosition(new(1, 1));
        // The mouse is held from the start but must stay out of the results while fingers,
        // including one that has just ended, are listed.
        input.SetMouseButton(0, true);
        var seen = new List<string>();
        void Frame(params TouchPoint[] points)
        {
            // The points are the full set of fingers now down. An id that is missing after being
            // present ends at its last position, listed after the live ones, as finger 3 does at
            // 110,90 in the fourth frame.
            input.SetTouches(points);
            seen.Add(Describe(input));
            input.EndFrame();
        }

        Frame(new TouchPoint(3, new(100, 100)));
        Frame(new TouchPoint(3, new(100, 100)), new TouchPoint(4, new(200, 50)));
        Frame(new TouchPoint(3, new(110, 90)), new TouchPoint(4, new(200, 50)));
        Frame(new TouchPoint(4, new(200, 50)));
        Frame();

        Assert.Equal(
            [
                "3:Began@100,100+0,0",
                "3:Stationary@100,100+0,0 4:Began@200,50+0,0",
                "3:Moved@110,90+10,-10 4:Stationary@200,50+0,0",
                "4:Stationary@200,50+0,0 3:Ended@110,90+0,0",
                "4:Ended@200,50+0,0",
            ],
            seen);
        // With the fingers gone the held mouse is the first touch again.
        Assert.Equal("0:Stationary@1,1+0,0", Describe(input));
    }

    [Fact]
    public void Touches_CanBeCanceled()
    {
        var input = new InputState();
        input.SetTouches([new TouchPoint(1, new(5, 5))]);
        // Ending the frame first gets the Began phase out of the way, so the cancellation is the
        // next thing seen.
        input.EndFrame();

        input.CancelTouches();

        Assert.Equal("1:Canceled@5,5+0,0", Describe(input));
        input.EndFrame();
        Assert.Equal("none", Describe(input));
    }

    [Fact]
    public void GetTouch_OutsideTouchCount_Throws()
    {
        var input = new InputState();

        // With no touches even index 0 is out of range, so callers have to check TouchCount first.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));
    }

    [Fact]
    public void MouseAxes_AreThisFramesMovementTimesATenth_YUp()
    {
        var input = new InputState();
        // The first position is where the mouse is, not a movement.
        input.SetMousePosition(new(400, 300));
        Assert.Equal((0f, 0f), (input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));
        input.EndFrame();

        input.SetMousePosition(new(410, 280));
        input.AddScroll(2);

        // X moves by 10, giving 1. Y drops by 20 in screen terms, where down is positive, so the
        // axis reads plus 2. Two scroll steps give 0.2.
        Assert.Equal(1f, input.GetAxis("Mouse X"), 5);
        Assert.Equal(2f, input.GetAxis("Mouse Y"), 5);
        Assert.Equal(0.2f, input.GetAxis("Mouse ScrollWheel"), 5);
        input.EndFrame();
        Assert.Equal((0f, 0f, 0f), (input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"), input.GetAxis("Mouse ScrollWheel")));
    }

    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.RightArrow }, 1f, 1f)]
    [InlineData(new[] { Key.S, Key.DownArrow }, 0f, -1f)]
    public void MovementAxes_ComeFromWasdAndArrows(Key[] held, float horizontal, float vertical)
    {
        var input = new InputState();
        foreach (var key in held)
            input.SetKey(key, true);

        // Opposite keys cancel to 0, and two keys for the same direction, such as S and Down,
        // still give -1 rather than -2.
        Assert.Equal((horizontal, vertical), (input.GetAxis("Horizontal"), input.GetAxis("Vertical")));
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(-1f, -1f)]
    public void MovementAxes_FallBackToTheFirstPadsStick_PastTheDeadZone(float stickX, float expected)
    {
        var input = new InputState();
        // Slot 2 is the sole connected pad, so the first pad means the first one connected, not
        // slot 0.
        input.SetGamepadConnected(2, true);
        input.SetGamepadAxes(2, new(stickX, 0), Vector2.Zero, 0, 0);

        // A stick at 0.1 is inside the dead zone and reads 0, while 0.6 comes through unscaled.
        Assert.Equal(expected, input.GetAxis("Horizontal"));

        // A key, when held, wins over the stick.
        input.SetKey(Key.D, true);
        // With the stick at -1 the result is still 1, so the key replaces the stick value instead
        // of being added to it.
        Assert.Equal(1f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void UnknownAxis_ReadsZero_AndIsLoggedOnce()
    {
        var log = new Log();
        var input = new InputState(log);

        Assert.Equal(0f, input.GetAxis("Throttle"));
        // The second read repeats the name on purpose: it has to return 0 again without adding
        // another error line.
        Assert.Equal(0f, input.GetAxis("Throttle"));

        Assert.Single(log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains("'Throttle'", StringComparison.Ordinal));
    }
}
