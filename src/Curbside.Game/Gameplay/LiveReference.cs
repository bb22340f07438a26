using Curbside.Platform.Core;

namespace Curbside.Game.Gameplay;

/// <summary>
/// A class-wide accessor is empty while its target is missing or destroyed; callers skip the call then.
/// </summary>
internal static class LiveReference
{
    public static T? OrEmpty<T>(T? component) where T : Component =>
        component is { IsAlive: true } ? component : null;
}
