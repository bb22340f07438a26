using System.Diagnostics;

namespace Curbside.Tests;

/// <summary>
/// What a hostile player can put where the game expects one of its files: each kind is made at a path,
/// and a read that must not wait on it runs under a watchdog, so a regression fails instead of hanging the run.
/// </summary>
internal static class FileDamage
{
    public const string Folder = "a folder";
    public const string Pipe = "a named pipe";
    public const string EndlessDevice = "a link to /dev/zero";
    public const string Oversized = "a file past its cap";

    public static readonly string[] SpecialFiles = [Folder, Pipe, EndlessDevice];

    /// <summary>Puts damage of <paramref name="kind"/> at <paramref name="path"/>; <paramref name="cap"/> sizes the oversized file.</summary>
    public static void Put(string path, string kind, int cap = 0)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Oversized:
                File.WriteAllText(path, "{\"version\":1,\"pad\":\"" + new string(' ', cap) + "\"}");
                break;
            default:
                throw new ArgumentException($"no damage called {kind}", nameof(kind));
        }
    }

    /// <summary>Runs what must not wait on a pipe or read an endless device, failing the test when it does not come back.</summary>
    public static T WithoutHanging<T>(Func<T> read)
    {
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromMinutes(1)), "the read did not come back: it waited on a pipe or read without end");
        return task.Result;
    }

    public static void WithoutHanging(Action read) => WithoutHanging(() =>
    {
        read();
        return 0;
    });

    /// <summary>Everything at the folder's top level named after <paramref name="name"/>: the file itself and what was set aside.</summary>
    public static string[] EntriesNamed(string folder, string name) =>
        [.. Directory.GetFileSystemEntries(folder, name + "*").Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
