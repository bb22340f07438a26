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
        var path = Path.Combine(Path.GetTempPath(), "curbside-mount-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (SmallDisk.Mount(path, "16k"))
                return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            try
            {
                Directory.Delete(path);
            }
            catch (IOException)
            {
            }
        }
    }
}
