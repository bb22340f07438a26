using System.Numerics;

namespace Curbside.Platform.Physics;

/// <summary>One NaN fed into the solver poisons a body for good, so values are checked on the way in.</summary>
internal static class FiniteCheck
{
    public static bool IsFinite(Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
