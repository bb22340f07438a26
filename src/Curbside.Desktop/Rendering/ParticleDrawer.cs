using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws every particle field as camera-facing quads in Rlgl's batch: one pass of plain colour,
/// with depth tested but not written, so the bits pass behind cars and walls and never hide each
/// other. Both faces are drawn, as the mirrored projection turns the quads' winding.
/// </summary>
public static class ParticleDrawer
{
    private const float NearClear = 1f;
    private const float NearFade = 3f;

    public static void Draw(ActiveSet<ParticleField> fields, Camera3D camera)
    {
        if (fields.Count == 0)
            return;
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        Rlgl.DisableBackfaceCulling();
        for (var f = 0; f < fields.Count; f++)
        {
            var field = fields[f];
            for (var i = 0; i < field.Count; i++)
            {
                var p = field.Positions[i];
                var distance = Vector3.Distance(p, camera.Position);
                var fade = 1f - (distance / MathF.Max(field.FadeDistance, 0.01f));
                // A bit right at the lens would blot out the view: it fades in from a metre away.
                var near = (distance - NearClear) / NearFade;
                if (fade <= 0 || near <= 0)
                    continue;
                var color = ColorConversion.ToRaylib(field.Colors[i % field.Colors.Length]);
                color.A = (byte)(color.A * MathF.Min(MathF.Min(fade * 3f, near), 1f));
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                switch (field.Shape)
                {
                    case ParticleShape.Streak:
                        Streak(p, field.Streak, field.Size, camera.Position, color);
                        break;
                    case ParticleShape.Leaf:
                        var turn = field.Angles[i];
                        var (sin, cos) = MathF.SinCos(turn);
                        // The leaf tumbles: its width narrows and widens as it flips over.
                        var flip = 0.35f + (0.65f * MathF.Abs(MathF.Cos(turn * 1.7f)));
                        Quad(p, ((right * cos) + (up * sin)) * field.Size, ((up * cos) - (right * sin)) * (field.Size * 0.55f * flip), color);
                        break;
                    default:
                        Quad(p, right * (field.Size * 0.5f), up * (field.Size * 0.5f), color);
                        break;
                }
                Rlgl.End();
            }
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A diamond with its tips at ±<paramref name="a"/> and ±<paramref name="b"/> round the centre.</summary>
    private static void Quad(Vector3 centre, Vector3 a, Vector3 b, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(centre - a);
        Vertex(centre - b);
        Vertex(centre + a);
        Vertex(centre + b);
    }

    /// <summary>A band from the head back along the streak, fading to nothing at its tail.</summary>
    private static void Streak(Vector3 head, Vector3 streak, float width, Vector3 eye, Raylib_cs.Color color)
    {
        var across = Vector3.Cross(streak, head - eye);
        if (across.LengthSquared() < 1e-10f)
            return;
        var side = Vector3.Normalize(across) * (width * 0.5f);
        var tail = head - streak;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(head - side);
        Vertex(head + side);
        Rlgl.Color4ub(color.R, color.G, color.B, 0);
        Vertex(tail + side);
        Vertex(tail - side);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
