using System.Runtime;

namespace Curbside.Desktop;

/// <summary>
/// Compiling the game's code is a good third of its start. The runtime writes down which methods
/// one start compiled and, on the next, compiles them ahead on spare cores while the window opens
/// and the scene is built (multi-core JIT). The list lives in the state folder.
/// </summary>
internal static class StartupJit
{
    public const string ProfileName = "startup.jitprofile";

    public static void Begin(string stateDirectory)
    {
        try
        {
            Directory.CreateDirectory(stateDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder the start is only slower; the log reports the folder's problem.
            return;
        }
        ProfileOptimization.SetProfileRoot(stateDirectory);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
