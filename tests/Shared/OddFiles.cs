using System.Runtime.InteropServices;

namespace Curbside.Tests;

/// <summary>What a hostile or unlucky player may leave where the game keeps a file: links and named pipes.</summary>
public static class OddFiles
{
    /// <summary>A named pipe at <paramref name="path"/>: opening it to read waits for a writer that never comes.</summary>
    public static void MakePipe(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
            throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>A file outside the game's folders, with <paramref name="text"/> in it, and a link to it at <paramref name="path"/>.</summary>
    public static void LinkToAFileOutside(string path, string outside, string text)
    {
        File.WriteAllText(outside, text);
        File.CreateSymbolicLink(path, outside);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
