using Curbside.Platform.Core;

namespace Curbside.Platform.Services.Files;

/// <summary>
/// What a side file holds, kept for the run: read on first use as every side file is (<see cref="SideFile"/>),
/// written whole after each change, and never written when it was there but could not be read, so
/// nothing in it is lost. A write that fails is one line; the value lives on in memory.
/// </summary>
/// <param name="kept">Ends the line of a failed write: "the grade is kept for this run only".</param>
/// <param name="untouched">Hears why the file is left alone, when it is.</param>
public sealed class KeptSideFile<T>(string path, Func<string, Log, SideFileLoad<T>> read, Action<string, T> write, Func<T> empty, Log log,
    string kept, Action<string>? untouched = null) where T : class
{
    private T? _value;
    private bool _untouchable;

    public T Value => _value ??= Load();

    public void Save()
    {
        var value = Value;
        if (_untouchable)
            return;
        try
        {
            write(path, value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{Path.GetFileName(path)}: could not be written ({e.Message}); {kept}.");
        }
    }

    private T Load()
    {
        var loaded = read(path, log);
        if (loaded.Untouchable is { } problem)
        {
            _untouchable = true;
            untouched?.Invoke(problem);
        }
        return loaded.Value ?? empty();
    }
}
