namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// The shortest paths of a car that drives both ways at a fixed turning radius: turns at full lock
/// and straights, with the direction changes Reeds and Shepp showed are all a shortest path needs.
/// Each word family is solved in closed form for a goal in the start's frame, then mirrored in time
/// and in the turn to cover the rest; every candidate is rolled out and kept only when it really
/// ends on the goal, so a family that has no solution simply adds nothing.
/// </summary>
public static class ReedsShepp
{
    private const float Tolerance = 1e-3f;
    private const float HalfPi = MathF.PI / 2f;

    private delegate bool Word(float x, float y, float phi, out float t, out float u, out float v);

    /// <summary>A family: its closed form and the segments (turns in the un-mirrored word) its three figures make.</summary>
    private sealed record Family(Word Solve, Func<float, float, float, CurveSegment[]> Segments, bool AlsoBackwards);

    private static readonly Family[] s_families =
    [
        new(LeftStraightLeft, (t, u, v) => [new(1, t), new(0, u), new(1, v)], false),
        new(LeftStraightRight, (t, u, v) => [new(1, t), new(0, u), new(-1, v)], false),
        new(LeftRightLeft, (t, u, v) => [new(1, t), new(-1, u), new(1, v)], true),
        new(LeftRightLeftRightShrinking, (t, u, v) => [new(1, t), new(-1, u), new(1, -u), new(-1, v)], false),
        new(LeftRightLeftRightEqual, (t, u, v) => [new(1, t), new(-1, u), new(1, u), new(-1, v)], false),
        new(LeftRightStraightLeft, (t, u, v) => [new(1, t), new(-1, -HalfPi), new(0, u), new(1, v)], true),
        new(LeftRightStraightRight, (t, u, v) => [new(1, t), new(-1, -HalfPi), new(0, u), new(-1, v)], true),
        new(LeftRightStraightLeftRight, (t, u, v) => [new(1, t), new(-1, -HalfPi), new(0, u), new(1, -HalfPi), new(-1, v)], false),
    ];

    /// <summary>
    /// Every path found from <paramref name="from"/> to <paramref name="to"/> at <paramref name="radius"/>
    /// metres, in turning radii, each rolled out and checked.
    /// </summary>
    public static List<CurveSegment[]> Paths(PlanPose from, PlanPose to, float radius)
    {
        var (x, y, phi) = Relative(from, to, radius);
        var found = new List<CurveSegment[]>();
        foreach (var family in s_families)
        {
            Add(found, family, x, y, phi, false);
            if (family.AlsoBackwards)
            {
                // The same word read from the goal back: the goal seen from the start's frame, reflected.
                var (sin, cos) = MathF.SinCos(phi);
                Add(found, family, (x * cos) + (y * sin), (x * sin) - (y * cos), phi, true);
            }
        }
        found.RemoveAll(p => !EndsAt(p, x, y, phi));
        return found;
    }

    /// <summary>Total length in turning radii.</summary>
    public static float Length(IReadOnlyList<CurveSegment> path)
    {
        var sum = 0f;
        foreach (var s in path)
            sum += MathF.Abs(s.Length);
        return sum;
    }

    /// <summary>A path's poses, every <paramref name="spacing"/> metres or a little less, from <paramref name="from"/> on (not including it).</summary>
    public static List<PathSample> Sample(PlanPose from, IReadOnlyList<CurveSegment> path, float radius, float spacing)
    {
        var samples = new List<PathSample>();
        var pose = from;
        foreach (var s in path)
        {
            var metres = s.Length * radius;
            var count = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(metres) / spacing));
            var segmentStart = pose;
            for (var i = 1; i <= count; i++)
            {
                pose = segmentStart.Roll(metres * i / count, s.Turn / radius);
                samples.Add(new PathSample(pose, s.Backwards));
            }
        }
        return samples;
    }

    /// <summary>Where a path from the origin facing along the first axis ends, in turning radii.</summary>
    public static (float X, float Y, float Phi) End(IReadOnlyList<CurveSegment> path)
    {
        var pose = new PlanPose(0f, 0f, 0f);
        foreach (var s in path)
            pose = pose.Roll(s.Length, s.Turn);
        // PlanPose keeps the first axis in Z and the second in X.
        return (pose.Z, pose.X, pose.Heading);
    }

    /// <summary>The goal in the start's frame, scaled to a unit turning radius.</summary>
    private static (float X, float Y, float Phi) Relative(PlanPose from, PlanPose to, float radius)
    {
        var du = to.Z - from.Z;
        var dv = to.X - from.X;
        var (sin, cos) = MathF.SinCos(from.Heading);
        var x = ((du * cos) + (dv * sin)) / radius;
        var y = ((-du * sin) + (dv * cos)) / radius;
        return (x, y, PlanPose.Wrap(to.Heading - from.Heading));
    }

    private static bool EndsAt(CurveSegment[] path, float x, float y, float phi)
    {
        var end = End(path);
        return MathF.Abs(end.X - x) < Tolerance * 10f && MathF.Abs(end.Y - y) < Tolerance * 10f
            && PlanPose.HeadingGap(end.Phi, phi) < Tolerance * 10f;
    }

    /// <summary>The word as it is, mirrored in time (driven backwards), in its turns, and both.</summary>
    private static void Add(List<CurveSegment[]> found, Family family, float x, float y, float phi, bool backwards)
    {
        for (var mirror = 0; mirror < 4; mirror++)
        {
            var time = (mirror & 1) != 0;
            var turn = (mirror & 2) != 0;
            var xi = time ? -x : x;
            var yi = turn ? -y : y;
            var phii = time != turn ? -phi : phi;
            if (!family.Solve(xi, yi, phii, out var t, out var u, out var v))
                continue;
            var segments = family.Segments(t, u, v);
            for (var i = 0; i < segments.Length; i++)
                segments[i] = new CurveSegment(turn ? -segments[i].Turn : segments[i].Turn, time ? -segments[i].Length : segments[i].Length);
            if (backwards)
                Array.Reverse(segments);
            segments = [.. segments.Where(s => MathF.Abs(s.Length) > 1e-5f)];
            if (segments.Length > 0)
                found.Add(segments);
        }
    }

    private static float Mod2Pi(float angle)
    {
        var a = angle % (2f * MathF.PI);
        if (a < -MathF.PI)
            a += 2f * MathF.PI;
        else if (a > MathF.PI)
            a -= 2f * MathF.PI;
        return a;
    }

    private static (float R, float Theta) Polar(float x, float y) => (MathF.Sqrt((x * x) + (y * y)), MathF.Atan2(y, x));

    private static bool LeftStraightLeft(float x, float y, float phi, out float t, out float u, out float v)
    {
        (u, t) = Polar(x - MathF.Sin(phi), y - 1f + MathF.Cos(phi));
        v = Mod2Pi(phi - t);
        return t >= -Tolerance && v >= -Tolerance;
    }

    private static bool LeftStraightRight(float x, float y, float phi, out float t, out float u, out float v)
    {
        var (u1, t1) = Polar(x + MathF.Sin(phi), y - 1f - MathF.Cos(phi));
        u1 *= u1;
        t = u = v = 0f;
        if (u1 < 4f)
            return false;
        u = MathF.Sqrt(u1 - 4f);
        t = Mod2Pi(t1 + MathF.Atan2(2f, u));
        v = Mod2Pi(t - phi);
        return t >= -Tolerance && v >= -Tolerance;
    }

    private static bool LeftRightLeft(float x, float y, float phi, out float t, out float u, out float v)
    {
        var (u1, theta) = Polar(x - MathF.Sin(phi), y - 1f + MathF.Cos(phi));
        t = u = v = 0f;
        if (u1 > 4f)
            return false;
        u = -2f * MathF.Asin(u1 / 4f);
        t = Mod2Pi(theta + (u / 2f) + MathF.PI);
        v = Mod2Pi(phi - t + u);
        return t >= -Tolerance && u <= Tolerance;
    }

    /// <summary>Two middle turns of the same size, the second driven the other way.</summary>
    private static bool LeftRightLeftRightShrinking(float x, float y, float phi, out float t, out float u, out float v)
    {
        var xi = x + MathF.Sin(phi);
        var eta = y - 1f - MathF.Cos(phi);
        var rho = 0.25f * (2f + MathF.Sqrt((xi * xi) + (eta * eta)));
        t = u = v = 0f;
        if (rho > 1f)
            return false;
        u = MathF.Acos(rho);
        (t, v) = TauOmega(u, -u, xi, eta, phi);
        return t >= -Tolerance && v <= Tolerance;
    }

    private static bool LeftRightLeftRightEqual(float x, float y, float phi, out float t, out float u, out float v)
    {
        var xi = x + MathF.Sin(phi);
        var eta = y - 1f - MathF.Cos(phi);
        var rho = (20f - (xi * xi) - (eta * eta)) / 16f;
        t = u = v = 0f;
        if (rho < 0f || rho > 1f)
            return false;
        u = -MathF.Acos(rho);
        if (u < -HalfPi)
            return false;
        (t, v) = TauOmega(u, u, xi, eta, phi);
        return t >= -Tolerance && v >= -Tolerance;
    }

    private static (float Tau, float Omega) TauOmega(float u, float v, float xi, float eta, float phi)
    {
        var delta = Mod2Pi(u - v);
        var a = MathF.Sin(u) - MathF.Sin(delta);
        var b = MathF.Cos(u) - MathF.Cos(delta) - 1f;
        var t1 = MathF.Atan2((eta * a) - (xi * b), (xi * a) + (eta * b));
        var t2 = (2f * (MathF.Cos(delta) - MathF.Cos(v) - MathF.Cos(u))) + 3f;
        var tau = t2 < 0 ? Mod2Pi(t1 + MathF.PI) : Mod2Pi(t1);
        return (tau, Mod2Pi(tau - u + v - phi));
    }

    private static bool LeftRightStraightLeft(float x, float y, float phi, out float t, out float u, out float v)
    {
        var (rho, theta) = Polar(x - MathF.Sin(phi), y - 1f + MathF.Cos(phi));
        t = u = v = 0f;
        if (rho < 2f)
            return false;
        var r = MathF.Sqrt((rho * rho) - 4f);
        u = 2f - r;
        t = Mod2Pi(theta + MathF.Atan2(r, -2f));
        v = Mod2Pi(phi - HalfPi - t);
        return t >= -Tolerance && u <= Tolerance && v <= Tolerance;
    }

    private static bool LeftRightStraightRight(float x, float y, float phi, out float t, out float u, out float v)
    {
        var xi = x + MathF.Sin(phi);
        var eta = y - 1f - MathF.Cos(phi);
        var (rho, theta) = Polar(-eta, xi);
        t = u = v = 0f;
        if (rho < 2f)
            return false;
        t = theta;
        u = 2f - rho;
        v = Mod2Pi(t + HalfPi - phi);
        return t >= -Tolerance && u <= Tolerance && v <= Tolerance;
    }

    private static bool LeftRightStraightLeftRight(float x, float y, float phi, out float t, out float u, out float v)
    {
        var xi = x + MathF.Sin(phi);
        var eta = y - 1f - MathF.Cos(phi);
        var (rho, _) = Polar(xi, eta);
        t = u = v = 0f;
        if (rho < 2f)
            return false;
        u = 4f - MathF.Sqrt((rho * rho) - 4f);
        if (u > Tolerance)
            return false;
        t = Mod2Pi(MathF.Atan2(((4f - u) * xi) - (2f * eta), (-2f * xi) + ((u - 4f) * eta)));
        v = Mod2Pi(t - phi);
        return t >= -Tolerance && v >= -Tolerance;
    }
}
