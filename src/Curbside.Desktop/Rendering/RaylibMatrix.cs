using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The engine's matrices are System.Numerics ones for row vectors (translation in M41..M43);
/// Raylib reads the same struct as its column-major matrix (translation in M14..M34). One is the
/// transpose of the other.
/// </summary>
public static class RaylibMatrix
{
    public static Matrix4x4 FromWorld(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);
}
