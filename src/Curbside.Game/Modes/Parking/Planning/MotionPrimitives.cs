namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// The moves the search tries from every pose, worked out once per car: a short roll forwards or
/// backwards at full lock either way, half lock either way or straight, as poses relative to a
/// start at the origin facing +Z, every few centimetres, so each move is only turned and shifted
/// onto the pose it starts from.
/// </summary>
public sealed class MotionPrimitives
{
    /// <summary>Lock shares the moves steer at.</summary>
    private static readonly float[] s_steers = [-1f, -0.5f, 0f, 0.5f, 1f];

    public MotionPrimitives(float curvature, float step, float sampleSpacing)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(step / sampleSpacing));
        var moves = new List<Move>();
        foreach (var reverse in new[] { false, true })
        {
            foreach (var steer in s_steers)
            {
                var samples = new PlanPose[count];
                var origin = new PlanPose(0f, 0f, 0f);
                for (var i = 1; i <= count; i++)
                    samples[i - 1] = origin.Roll((reverse ? -step : step) * i / count, steer * curvature);
                moves.Add(new Move(reverse, steer, step, samples));
            }
        }
        Moves = moves;
    }

    public IReadOnlyList<Move> Moves { get; }

    /// <summary>One move: its direction, its share of full lock, its length and its poses, the last the end.</summary>
    public sealed record Move(bool Reverse, float Steer, float Length, PlanPose[] Samples);

    /// <summary>A pose given relative to <paramref name="from"/> placed on the ground.</summary>
    public static PlanPose Place(PlanPose from, PlanPose local)
    {
        var (sin, cos) = MathF.SinCos(from.Heading);
        return new PlanPose(
            from.X + (local.X * cos) + (local.Z * sin),
            from.Z - (local.X * sin) + (local.Z * cos),
            from.Heading + local.Heading);
    }
}
