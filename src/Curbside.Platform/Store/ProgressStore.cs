using Curbside.Platform.Core;
using Curbside.Platform.Services;

namespace Curbside.Platform.Store;

/// <summary>
/// The game's only persistent state: a flat table of case-sensitive keys, each holding a 32-bit int
/// or a text, kept in <c>progress.db</c> (SQLite).
/// </summary>
/// <remarks>
/// Everything is loaded into memory at <see cref="Open"/>; reads never touch the disk. Writes change
/// memory and mark the key dirty; <see cref="Save"/> writes all dirty keys in one transaction, and
/// <see cref="Tick"/> saves on its own once changes have waited <see cref="AutoSaveDelaySeconds"/>.
/// A damaged file is moved aside and the run starts from defaults; so is anything but a regular file
/// in its place (a folder, a link, a pipe: none is opened) and another program's database (tables,
/// but no entries table). A file that is there but cannot be
/// read (locked, no permission, an I/O error) is left alone and the run keeps progress in memory
/// only; a failed save keeps the values in memory and leaves the file on disk as it was. Either way
/// <see cref="SaveProblem"/> says why progress is not being saved, for the player to see. A zero-byte file counts as a new, empty database
/// (SQLite treats it so, and there is nothing in it to keep). Not thread-safe: the frame loop owns it.
/// </remarks>
public sealed class ProgressStore : IDisposable
{
    public const string FileName = "progress.db";

    private readonly Log _log;
    private readonly Dictionary<string, StoreValue> _entries;
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly bool _memoryOnly;
    private double _autoSaveDelaySeconds = 2;
    private double _lastTickTime;
    private bool _ticked;
    private double? _dirtySince;
    private double _retryAt = double.NegativeInfinity;
    private int _failedSaves;
    private bool _disposed;

    private ProgressStore(string filePath, Log log, Dictionary<string, StoreValue> entries, bool memoryOnly, string? problem = null)
    {
        FilePath = filePath;
        _log = log;
        _entries = entries;
        _memoryOnly = memoryOnly;
        SaveProblem = problem;
    }

    /// <summary>Full path of <c>progress.db</c>.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Why progress is not reaching the disk, in a few words for the player (e.g. "cannot read
    /// /home/ana/.local/share/curbside/progress.db: Access to the path … is denied"); null while saves work.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>True while some change has not reached the disk.</summary>
    public bool IsDirty => _dirty.Count > 0;

    /// <summary>
    /// How long a change may wait before <see cref="Tick"/> saves it, counted from the first unsaved
    /// change; also the shortest gap between retries after a failed save. Negative values count as 0.
    /// </summary>
    public double AutoSaveDelaySeconds
    {
        get => _autoSaveDelaySeconds;
        set => _autoSaveDelaySeconds = value >= 0 ? value : 0;
    }

    /// <summary>
    /// Opens (or prepares to create) <c>progress.db</c> in <paramref name="dataDirectory"/>, creating
    /// the folder when missing. Never throws for a bad or missing file; problems go to the error log.
    /// </summary>
    public static ProgressStore Open(string dataDirectory, Log log) => Open(dataDirectory, log, () => DateTime.UtcNow);

    internal static ProgressStore Open(string dataDirectory, Log log, Func<DateTime> utcNow)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        var empty = new Dictionary<string, StoreValue>(StringComparer.Ordinal);

        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Saves keep trying: the folder may turn up (a drive mounted late, a stray file removed).
            log.Error($"progress: cannot create the folder for {path}: {Cause(ex)}; keeping progress in memory until a save works");
            return new ProgressStore(path, log, empty, memoryOnly: false, $"cannot create the folder {Path.GetDirectoryName(path)}: {Cause(ex)}");
        }

        // Only a regular file is opened: a pipe would hold the start for ever, a link leads outside
        // the game's folders. Moving one aside leaves whatever it points to as it was.
        if (WriteGuard.Refusal(path) is { } refusal)
        {
            return StartOverFromDamagedFile(path, log, refusal, utcNow());
        }

        try
        {
            // Unlike File.Exists, this tells a missing file from a folder the player may not enter.
            File.GetAttributes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Info($"progress: no saved progress yet at {path}");
            return new ProgressStore(path, log, empty, memoryOnly: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return LeaveUntouched(path, log, $"cannot look for {path}: {Cause(ex)}");
        }

        try
        {
            var entries = ProgressFile.Read(path, out var skipped);
            if (skipped > 0)
            {
                log.Error($"progress: {skipped} entries in {path} hold values that are neither ints nor texts; they read as defaults");
            }

            log.Info($"progress: loaded {entries.Count} entries from {path}");
            return new ProgressStore(path, log, entries, memoryOnly: false);
        }
        catch (Exception ex) when (ProgressFile.IsDamage(ex))
        {
            return StartOverFromDamagedFile(path, log, Cause(ex), utcNow());
        }
        catch (Exception ex)
        {
            // Busy, locked, not ours to read, an I/O error, or SQLite itself unusable: the file may be
            // perfectly good, so it is not touched, and saving over it later could clobber progress.
            return LeaveUntouched(path, log, $"cannot read {path}: {Cause(ex)}");
        }
    }

    public int GetInt(string key) => GetInt(key, 0);

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or a text.</summary>
    public int GetInt(string key, int defaultValue) =>
        _entries.TryGetValue(key, out var value) && value.Kind == StoreValueKind.Int ? value.Int : defaultValue;

    /// <summary>The text under <paramref name="key"/>; empty when missing or an int.</summary>
    public string GetString(string key) =>
        _entries.TryGetValue(key, out var value) && value.Kind == StoreValueKind.Text ? value.Text : "";

    /// <summary>Stores an int, replacing whatever the key held.</summary>
    public void SetInt(string key, int value) => Set(key, StoreValue.FromInt(value));

    /// <summary>Stores a text, replacing whatever the key held; null is stored as empty.</summary>
    public void SetString(string key, string? value) => Set(key, StoreValue.FromText(value ?? ""));

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key))
        {
            MarkDirty(key);
        }
    }

    /// <summary>
    /// Writes every unsaved change in one transaction. Returns false when that failed (the values stay
    /// in memory, still dirty) or when this run keeps progress in memory only.
    /// </summary>
    public bool Save()
    {
        if (_memoryOnly)
        {
            return false;
        }

        // A file that vanished while running gets the whole table, not just the latest changes.
        if (!File.Exists(FilePath))
        {
            _dirty.UnionWith(_entries.Keys);
        }

        if (!IsDirty)
        {
            return true;
        }

        try
        {
            ProgressFile.Write(FilePath, Changes());
        }
        catch (Exception ex)
        {
            _failedSaves++;
            _retryAt = _lastTickTime + AutoSaveDelaySeconds;
            SaveProblem = $"cannot save {FilePath}: {Cause(ex)}";
            // The same words every retry, so the log folds a save that keeps failing into one count.
            _log.Error($"progress: could not save {FilePath}: {Cause(ex)}; keeping the unsaved changes in memory and retrying");
            return false;
        }

        if (_failedSaves > 0)
        {
            _log.Info($"progress: saved {FilePath} again after {_failedSaves} failed attempts");
        }

        _dirty.Clear();
        _dirtySince = null;
        _retryAt = double.NegativeInfinity;
        _failedSaves = 0;
        SaveProblem = null;
        return true;
    }

    /// <summary>
    /// Called every frame with the real (unscaled, not paused) clock in seconds, e.g. time since start;
    /// the absolute time, not the frame's delta. Saves once the first unsaved change has waited
    /// <see cref="AutoSaveDelaySeconds"/>, and after a failure waits that long again before retrying.
    /// </summary>
    public void Tick(double realTimeSeconds)
    {
        if (realTimeSeconds < _lastTickTime)
        {
            // The clock went back (a restarted timer): start the waits over rather than stall.
            _dirtySince = null;
            _retryAt = double.NegativeInfinity;
        }

        _lastTickTime = realTimeSeconds;
        _ticked = true;
        if (!IsDirty || _memoryOnly)
        {
            _dirtySince = null;
            return;
        }

        _dirtySince ??= realTimeSeconds;
        if (realTimeSeconds - _dirtySince >= AutoSaveDelaySeconds && realTimeSeconds >= _retryAt)
        {
            Save();
        }
    }

    /// <summary>Saves what is unsaved. The store keeps no connection open, so nothing else is left to close.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Save();
    }

    private static ProgressStore StartOverFromDamagedFile(string path, Log log, string cause, DateTime utcNow)
    {
        var empty = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        try
        {
            var aside = CorruptFileMover.MoveAside(path, utcNow);
            log.Error($"progress: could not read {path}: {cause}; moved it aside to {aside} and starting from defaults");
            return new ProgressStore(path, log, empty, memoryOnly: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"progress: could not read {path}: {cause}; could not move it aside either ({Cause(ex)}), so progress this run stays in memory only");
            return new ProgressStore(path, log, empty, memoryOnly: true, $"cannot read {path} ({cause}) nor move it aside ({Cause(ex)})");
        }
    }

    private static ProgressStore LeaveUntouched(string path, Log log, string problem)
    {
        log.Error($"progress: {problem}; leaving it untouched, progress this run stays in memory only");
        return new ProgressStore(path, log, new Dictionary<string, StoreValue>(StringComparer.Ordinal), memoryOnly: true, problem);
    }

    /// <summary>The failure in a few words, to sit mid-sentence in a log line or a notice.</summary>
    private static string Cause(Exception exception) => exception is UnauthorizedAccessException
        // .NET's own words repeat the whole path the line has just named.
        ? "permission denied"
        : exception.Message.TrimEnd('.', ' ');

    private void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old == value)
        {
            // Games write the same value every frame; that must not keep the store dirty.
            return;
        }

        _entries[key] = value;
        MarkDirty(key);
    }

    private void MarkDirty(string key)
    {
        // The wait counts from the frame of the first unsaved change; later changes do not restart it.
        if (!IsDirty && _ticked)
        {
            _dirtySince = _lastTickTime;
        }

        _dirty.Add(key);
    }

    private List<KeyValuePair<string, StoreValue?>> Changes()
    {
        var changes = new List<KeyValuePair<string, StoreValue?>>(_dirty.Count);
        foreach (var key in _dirty)
        {
            StoreValue? value = _entries.TryGetValue(key, out var entry) ? entry : null;
            changes.Add(new(key, value));
        }

        return changes;
    }
}
