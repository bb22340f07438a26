using Curbside.Platform.Core;

namespace Curbside.Platform.Services.Files;

/// <summary>
/// The side files this run could not read and so leaves alone, each with its problem, for the
/// on-screen notice: what the player changes in them now lasts only this run.
/// </summary>
public sealed class UntouchedFiles
{
    private readonly List<string> _problems = [];

    public static UntouchedFiles Of(Engine engine) => engine.RunValue<UntouchedFiles>();

    public IReadOnlyList<string> Problems => _problems;

    public void Add(string problem)
    {
        if (!_problems.Contains(problem))
            _problems.Add(problem);
    }
}
