/*
 * Prepares the two programs that the release figures compare and gives their paths. Publish finds
 * the repository root, runs the publish script for the bare program, and then either takes the
 * game folder named by the environment or publishes the game too. The private constructor derives
 * the executable paths and the description from those folders. The caller owns the result and must
 * dispose it once both programs have exited, since that deletes what was published.
 */
using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>
/// The Linux release as a player installs it, and a bare Raylib program published the same way, both
/// by release/publish.sh into a fresh folder (its lib/curbside is what install.sh copies), or the
/// installed game folder that CURBSIDE_RELEASE names. RELEASE_KIND=readytorun publishes the older
/// kind of build, to compare. Say tells which build ran.
/// </summary>
internal sealed class ReleaseBuild : IDisposable
{
    /// <summary>
    /// Holds only what Publish created. A folder named by CURBSIDE_RELEASE lies outside it by
    /// design, so Dispose does not target it.
    /// </summary>
    private readonly string _scratch;

    private ReleaseBuild(string game, string bare, string scratch, bool publishedGame)
    {
        Game = Path.Combine(game, "curbside");
        Bare = Path.Combine(bare, "curbside-bare");
        _scratch = scratch;
        // Told from the files themselves, not from the settings: libcoreclr.so is the .NET runtime
        // library, which a native AOT build does not ship.
        var kind = File.Exists(Path.Combine(game, "libcoreclr.so")) ? "trimmed ReadyToRun, self-contained" : "native AOT";
        // Decimal megabytes, summed over all subfolders: 25,300,000 bytes shows as 25.3 MB.
        var megabytes = Directory.EnumerateFiles(game, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) / 1e6;
        Say = $"release build: {kind}, {megabytes:F1} MB installed, at {game}"
              + (publishedGame ? " (published by release/publish.sh linux-x64 just now)" : " (CURBSIDE_RELEASE)");
    }

    public string Game { get; }

    public string Bare { get; }

    public string Say { get; }

    public static ReleaseBuild Publish()
    {
        var root = RepositoryRoot();
        var scratch = Path.Combine(Path.GetTempPath(), "curbside-bench", "release-" + Guid.NewGuid().ToString("N"));
        var bare = Path.Combine(scratch, "bare");
        PublishOne(root, bare, Path.Combine(root, "bench", "Curbside.BareFrame", "Curbside.BareFrame.csproj"));
        // An empty variable counts as unset. The bare program has been published by now either
        // way, so a comparison has both sides.
        if (Environment.GetEnvironmentVariable("CURBSIDE_RELEASE") is { Length: > 0 } installed)
            return new ReleaseBuild(installed, bare, scratch, publishedGame: false);
        var game = Path.Combine(scratch, "lib", "curbside");
        PublishOne(root, game, null);
        return new ReleaseBuild(game, bare, scratch, publishedGame: true);
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    /// <summary>
    /// Runs the publish script for one program and waits for it. A null project leaves PROJECT as
    /// inherited, so the script makes its own choice; a non-zero exit throws with the script's
    /// error output first.
    /// </summary>
    private static void PublishOne(string root, string folder, string? project)
    {
        var info = new ProcessStartInfo(Path.Combine(root, "release", "publish.sh")) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("linux-x64");
        info.ArgumentList.Add(folder);
        if (project is not null)
            info.Environment["PROJECT"] = project;
        using var process = Process.Start(info)!;
        // Both pipes are drained at the same time. Reading one to its end before the other could
        // hang, with the script blocked on a full pipe that nobody empties.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"release/publish.sh failed for {project ?? "the game"}:\n{errors}{output.Result}");
    }

    /// <summary>
    /// Climbs from the bench's own binaries to the nearest folder holding Curbside.slnx, so the
    /// current directory does not matter. Reaching the top of the file system without finding it
    /// throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Curbside.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("the bench is not inside the repository (no Curbside.slnx above it)");
    }
}
