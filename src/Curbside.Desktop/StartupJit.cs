using System.Runtime;
using System.Runtime.CompilerServices;
using Curbside.Platform.Services;

namespace Curbside.Desktop;

/// <summary>
/// Compiling the game's code is a good third of its start. The runtime writes down which methods
/// one start compiled and, on the next, compiles them ahead on spare cores while the window opens
/// and the scene is built (multi-core JIT). The list lives in the state folder. The native build
/// compiles nothing at run time, so it keeps no list.
/// </summary>
internal static class StartupJit
{
    public const string ProfileName = "startup.jitprofile";

    /// <summary>Starts the profile; returns why it was not started when that needs saying, else null.</summary>
    public static string? Begin(string stateDirectory)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return null;
        try
        {
            Directory.CreateDirectory(stateDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder the start is only slower; the log reports the folder's problem.
            return null;
        }
        // The runtime writes the list through whatever it finds at its path, a link included.
        var profile = Path.Combine(stateDirectory, ProfileName);
        if (WriteGuard.Refusal(profile) is { } refusal)
            return $"The start-up compile list {profile} is not kept ({refusal}); the game starts a little slower.";
        ProfileOptimization.SetProfileRoot(stateDirectory);
        ProfileOptimization.StartProfile(ProfileName);
        return null;
    }
}
