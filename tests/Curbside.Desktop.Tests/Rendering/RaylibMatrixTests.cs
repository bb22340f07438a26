/*
 * Checks the conversion of an engine world matrix into the layout that Raylib's maths expects. One
 * test moves the same points through both libraries and compares where they land; the other pins
 * down the cells that hold the translation.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

public class RaylibMatrixTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(1, 2, 3), Vector3.Zero, Vector3.One },
        { new Vector3(-4, 0.5f, 7), new Vector3(0, 90, 0), Vector3.One },
        { new Vector3(10, -2, 0), new Vector3(30, 45, -15), new Vector3(2, 0.5f, 3) },
        { Vector3.Zero, new Vector3(0, 0, 90), new Vector3(0.7f, 0.3f, 0.7f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Converted_world_matrix_moves_points_in_Raylib_as_the_engine_does(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // System.Numerics applies the leftmost matrix first: scale, then rotation, then
        // translation. In reverse order, a scale of 2 would also double a translation of 10 to 20.
        var world = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Platform.Core.EulerMath.FromEuler(euler))
            * Matrix4x4.CreateTranslation(position);
        var converted = RaylibMatrix.FromWorld(world);

        // The origin reveals only the translation; the other points bring in rotation and scale as
        // well.
        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -0.5f, 0.25f), new Vector3(-3, 2, 1) })
        {
            var expected = Vector3.Transform(p, world);
            var actual = Raymath.Vector3Transform(p, converted);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{p} went to {actual}, expected {expected}");
        }
    }

    [Fact]
    public void Translation_lands_where_Raylib_keeps_it()
    {
        var converted = RaylibMatrix.FromWorld(Matrix4x4.CreateTranslation(1, 2, 3));

        Assert.Equal(Raymath.MatrixTranslate(1, 2, 3), converted);
        // System.Numerics itself keeps a translation in M41, M42 and M43, so the conversion has to
        // transpose the matrix.
        Assert.Equal((1f, 2f, 3f), (converted.M14, converted.M24, converted.M34));
    }
}
