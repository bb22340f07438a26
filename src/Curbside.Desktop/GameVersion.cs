using System.Reflection;

namespace Curbside.Desktop;

/// <summary>The version the build stamped on the game, as <c>--version</c> prints it and the log names it.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>"0.1.0+dd6d900": the version, and the commit it was built from cut to a short hash.</summary>
    internal static string Read(Assembly assembly)
    {
        var stamped = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "unknown";
        var plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 && stamped.Length - plus - 1 > 7 ? stamped[..(plus + 8)] : stamped;
    }
}
