/*
 * Mounts a size-limited tmpfs through the system's mount program and unmounts it on Dispose.
 */
using System.Diagnostics;

namespace Curbside.Platform.Tests.Store;

/// <summary>A tiny tmpfs mounted for one test, to run out of space on purpose. Needs root.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static SmallDisk Mount(string path, string size)
    {
        Directory.CreateDirectory(path);
        // Run throws when mounting fails, so a SmallDisk exists only for a mount that worked.
        Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", path);
        return new SmallDisk(path);
    }

    /// <summary>
    /// Throws if umount fails, for example while a file on the disk is still open, so close stores
    /// on it first.
    /// </summary>
    public void Dispose() => Run("umount", Path);

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        // Read to the end before waiting: a program that fills the error pipe would otherwise
        // block, and WaitForExit would never return.
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {error}");
    }
}
