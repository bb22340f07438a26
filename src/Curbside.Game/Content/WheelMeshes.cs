namespace Curbside.Game.Content;

/// <summary>
/// A wheel of radius 1 round the X axis, its outer face towards +X on the right of a car and −X
/// on the left: a tyre with rounded shoulders, and the rim meshes the garage offers (five spokes,
/// ten fine spokes, a ribbed dish, twin spokes, a turbine, four broad spokes). A car scales them to
/// its wheel size.
/// </summary>
public static class WheelMeshes
{
    /// <summary>Tyre width over wheel radius.</summary>
    public const float Width = 0.78f;

    private const int Sides = 18;
    private const float Half = Width / 2;

    private static readonly MeshData[] s_tyres = [Tyre(-1), Tyre(1)];
    private static readonly MeshData[][] s_rims = [.. Enumerable.Range(0, CarMaterials.RimStyleCount).Select(style => new[] { Rim(style, -1), Rim(style, 1) })];

    /// <param name="side">−1 for a wheel on the car's left, +1 on its right.</param>
    public static MeshData TyreFor(float side) => s_tyres[side < 0 ? 0 : 1];

    public static MeshData RimFor(int style, float side) => s_rims[style][side < 0 ? 0 : 1];

    private static MeshData Tyre(float side)
    {
        var b = new MeshBuilder();
        b.Drum(Vector3.Zero, 1f, 0f, side * Half, Sides, 0.14f);
        b.Drum(Vector3.Zero, 1f, 0f, -side * Half, Sides, 0.14f);
        return b.ToMesh(side < 0 ? "Tyre left" : "Tyre right");
    }

    private static MeshData Rim(int style, float side)
    {
        var b = new MeshBuilder();
        var face = side * (Half + 0.01f);
        var back = side * (Half - 0.06f);
        var outward = new Vector3(side, 0, 0);

        // The lip: a bright ring at the tyre's bead, and the barrel inside it.
        const float inner = 0.6f;
        const float outer = 0.69f;
        for (var i = 0; i < Sides; i++)
        {
            var (a0, a1) = (i * MathF.Tau / Sides, (i + 1) * MathF.Tau / Sides);
            var (p0, p1) = (Outline.OnCircle(Vector2.Zero, inner, a0), Outline.OnCircle(Vector2.Zero, inner, a1));
            var (q0, q1) = (Outline.OnCircle(Vector2.Zero, outer, a0), Outline.OnCircle(Vector2.Zero, outer, a1));
            b.Quad(new(face, p0.Y, p0.X), new(face, p1.Y, p1.X), new(face, q1.Y, q1.X), new(face, q0.Y, q0.X), outward);
        }
        b.ArchLining(Vector2.Zero, inner, back, face, 0, MathF.Tau, Sides);

        switch (style)
        {
            case 1:
                Spokes(b, 10, 0.05f, 0.04f, back, face);
                break;
            case 2:
                b.Drum(Vector3.Zero, inner, back, side * (Half - 0.005f), Sides);
                Spokes(b, 6, 0.07f, 0.07f, side * (Half - 0.01f), side * (Half + 0.02f));
                break;
            case 3:
                Spokes(b, 5, 0.06f, 0.045f, back, face, twist: -0.13f);
                Spokes(b, 5, 0.06f, 0.045f, back, face, twist: 0.13f);
                break;
            case 4:
                // Blades swept round the hub, each a little behind the last.
                for (var k = 0; k < 3; k++)
                    Spokes(b, 12, 0.04f, 0.06f, back + (side * k * 0.012f), face, twist: k * 0.09f);
                break;
            case 5:
                b.Drum(Vector3.Zero, inner, back, side * (Half - 0.03f), Sides);
                Spokes(b, 4, 0.26f, 0.22f, back, face);
                break;
            default:
                Spokes(b, 5, 0.17f, 0.1f, back, face);
                break;
        }
        b.Drum(Vector3.Zero, 0.18f, back, side * (Half + 0.05f), 10, 0.04f);
        return b.ToMesh($"Rim {style} {(side < 0 ? "left" : "right")}");
    }

    /// <summary>Tapering spokes from the hub to the lip, between <paramref name="fromX"/> and <paramref name="toX"/>.</summary>
    private static void Spokes(MeshBuilder b, int count, float hubWidth, float lipWidth, float fromX, float toX, float twist = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var a = ((i + 0.25f) * MathF.Tau / count) + twist;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X);
            Vector2[] spoke =
            [
                (along * 0.15f) - (across * hubWidth / 2), (along * 0.63f) - (across * lipWidth / 2),
                (along * 0.63f) + (across * lipWidth / 2), (along * 0.15f) + (across * hubWidth / 2),
            ];
            b.Prism(spoke, Math.Min(fromX, toX), Math.Max(fromX, toX));
        }
    }
}
