namespace Curbside.Platform.Tests.Store;

/// <summary>
/// A test that needs to mount a small tmpfs, so it runs only as root on Linux, and only where a
/// trial mount works (a container may forbid mounting even to root).
/// </summary>
public sealed class RootTmpfsFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> s_canMount = new(TryMount);

    public RootTmpfsFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/bin/mount"))
            Skip = "needs root on Linux to mount a small tmpfs";
        else if (!s_canMount.Value)
            Skip = "this machine does not allow mounting a tmpfs";
    }

    private static bool TryMount()
    {
        using var folder = new TempFolder();
        try
        {
            using (SmallDisk.Mount(folder.Path, "16k"))
                return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
