namespace Curbside.Platform.Tests.Store;

/// <summary>A test that needs to mount a small tmpfs, so it runs only as root on Linux.</summary>
public sealed class RootTmpfsFactAttribute : FactAttribute
{
    public RootTmpfsFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/bin/mount"))
            Skip = "needs root on Linux to mount a small tmpfs";
    }
}
