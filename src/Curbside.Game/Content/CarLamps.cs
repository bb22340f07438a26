/*
 * Adds one car model's lamp geometry to the mesh builders it is handed, so each lamp group can
 * become a mesh of its own. Build sizes the lenses by body style, hangs them from the nose and
 * tail heights, and mirrors them across the middle in one pass per side. Head, brake and reverse
 * lamps of both sides share a builder, while indicators go to separate left and right ones so each
 * side can flash alone. Halo lays the flat glows, and the headlight pool is added once at the end.
 */
namespace Curbside.Game.Content;

/// <summary>
/// The lamps of a car body, shaped by its style, with a halo in front of each lens and the pool
/// the headlights throw on the road.
/// </summary>
internal static class CarLamps
{
    private const float LensDepth = 0.06f;
    private const float PoolLength = 14f;
    private const float PoolHalfWidth = 3.6f;

    public static void Build(LampBuilders l, CarModel m, Stations s)
    {
        var (headW, headH) = m.Style switch
        {
            BodyStyle.Saloon => (0.4f, 0.12f),
            BodyStyle.Suv => (0.36f, 0.15f),
            BodyStyle.Pickup => (0.34f, 0.18f),
            BodyStyle.Sports => (0.44f, 0.08f),
            _ => (0.34f, 0.14f),
        };
        var (tailW, tailH) = m.Style switch
        {
            BodyStyle.Saloon => (0.42f, 0.14f),
            BodyStyle.Suv => (0.2f, 0.36f),
            BodyStyle.Pickup => (0.14f, 0.36f),
            BodyStyle.Sports => (0.5f, 0.08f),
            _ => (0.22f, 0.28f),
        };
        // Half the lens height comes off so that its top edge, not its centre, sits 0.05 below the
        // nose: the default hatchback gives 0.68 - 0.05 - 0.07 = 0.56.
        var headY = m.NoseHeight - 0.05f - (headH / 2);
        var tailY = m.TailHeight - 0.04f - (tailH / 2);
        foreach (var side in new[] { -1f, 1f })
        {
            var indicators = side < 0 ? l.Left : l.Right;
            var indicatorHalos = side < 0 ? l.LeftHalo : l.RightHalo;

            var head = new Vector3(side * (s.HalfWidth - 0.08f - (headW / 2)), headY, s.Front - 0.01f);
            l.Head.Box(head, new Vector3(headW, headH, LensDepth), 0.02f);
            Halo(l.HeadHalo, head, headW, headH, 1, 0.3f);

            var frontIndicator = new Vector3(side * (s.HalfWidth - 0.1f), headY - (headH / 2) - 0.05f, s.Front - 0.015f);
            indicators.Box(frontIndicator, new Vector3(0.12f, 0.05f, LensDepth), 0.01f);
            Halo(indicatorHalos, frontIndicator, 0.12f, 0.05f, 1, 0.16f);
            // Measured back from the front axle, past the tyre's rear edge, so the wheel doesn't
            // cover it: by default 1.25 - 0.31 - 0.22 = 0.72.
            var repeater = new Vector3(side * (s.HalfWidth + 0.004f), m.BeltHeight - 0.14f, (m.Wheelbase / 2) - m.WheelRadius - 0.22f);
            indicators.Box(repeater, new Vector3(0.02f, 0.035f, 0.09f));

            var tail = new Vector3(side * (s.HalfWidth - 0.06f - (tailW / 2)), tailY, s.Rear + 0.01f);
            l.Brake.Box(tail, new Vector3(tailW, tailH, LensDepth), 0.02f);
            // The cluster wraps round the corner, so it shows from the side too.
            l.Brake.Box(new Vector3(side * (s.HalfWidth - 0.015f), tailY, s.Rear + 0.1f), new Vector3(0.04f, tailH, 0.18f));
            Halo(l.BrakeHalo, tail, tailW, tailH, -1, 0.26f);

            var reverse = new Vector3(tail.X, tailY - (tailH / 2) - 0.04f, s.Rear + 0.005f);
            // The cap keeps the lamp narrower than a slim tail cluster: a pickup's 0.14 gives
            // 0.098, while the other styles get 0.14.
            l.Reverse.Box(reverse, new Vector3(Math.Min(0.14f, tailW * 0.7f), 0.05f, LensDepth), 0.01f);

            // Steps inward past the whole tail lens; with a half width of 0.05, the indicator
            // clears it by 0.02.
            var rearIndicator = new Vector3(side * (s.HalfWidth - 0.06f - tailW - 0.07f), tailY, s.Rear + 0.01f);
            indicators.Box(rearIndicator, new Vector3(0.1f, Math.Min(tailH, 0.1f), LensDepth), 0.01f);
            Halo(indicatorHalos, rearIndicator, 0.1f, 0.08f, -1, 0.16f);
        }

        // A high third brake lamp where the roof ends over an upright tail.
        if (m.Style is BodyStyle.Hatchback or BodyStyle.Suv or BodyStyle.Pickup)
        {
            var high = new Vector3(0, m.Height - 0.05f, s.RoofEnd - 0.03f);
            l.Brake.Box(high, new Vector3(0.3f, 0.035f, 0.06f));
            Halo(l.BrakeHalo, high, 0.3f, 0.035f, -1, 0.14f);
        }

        // The centre lies half a length ahead so the pool starts at the nose, and the small lift
        // keeps it from coinciding with the ground.
        l.Pool.Decal(new Vector3(0, 0.03f, s.Front + (PoolLength / 2)), new Vector3(PoolHalfWidth, 0, 0), new Vector3(0, 0, PoolLength / 2), Vector3.UnitY);
    }

    /// <summary>A soft glow just off a lens, facing forwards (+1) or backwards (−1).</summary>
    private static void Halo(MeshBuilder halo, Vector3 lens, float width, float height, float facing, float spread) =>
        halo.Decal(
            lens + new Vector3(0, 0, facing * ((LensDepth / 2) + 0.03f)),
            new Vector3((width / 2) + spread, 0, 0),
            new Vector3(0, (height / 2) + (spread * 0.75f), 0),
            new Vector3(0, 0, facing));
}
