using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

/// <summary>One NaN fed into the solver poisons a body for good, so values are checked on the way in.</summary>
internal static class FiniteCheck
{
    public static bool IsFinite(Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    /// <summary>Logs a refused setting of a physics component; the value it had stays.</summary>
    public static void Reject(Component owner, string what, string value, string expected) =>
        owner.Log.Error($"{owner.GetType().Name} on '{owner.GameObject.Name}': {what} must be {expected}, got {value}; ignored.");
}
