using System.Runtime.InteropServices;

namespace Curbside.Desktop.Tests.Window;

/// <summary>
/// The process's own C environment, which the window library reads. .NET keeps a copy of its
/// own that a change here does not touch, so child processes started by other tests are unaffected.
/// </summary>
internal static partial class NativeEnvironment
{
    /// <summary>Sets <paramref name="name"/> until the returned value is disposed, then puts back what was there.</summary>
    public static IDisposable Set(string name, string value)
    {
        var before = Marshal.PtrToStringUTF8(GetEnv(name));
        Check(SetEnv(name, value, 1));
        return new Restore(name, before);
    }

    private static void Check(int result)
    {
        if (result != 0)
            throw new InvalidOperationException($"setenv failed with errno {Marshal.GetLastPInvokeError()}");
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int UnsetEnv(string name);

    private sealed class Restore(string name, string? before) : IDisposable
    {
        public void Dispose() => Check(before is null ? UnsetEnv(name) : SetEnv(name, before, 1));
    }
}
