using Curbside.Bench;

// Helpers the figures start in child processes: each prints plain lines its parent reads.
var helpers = new Dictionary<string, Func<string>>(StringComparer.Ordinal)
{
    [AllocFigure.InProcess] = AllocFigure.Here,
};

if (args is [var helperName] && helpers.TryGetValue(helperName, out var helper))
{
    Console.WriteLine(helper());
    return 0;
}
if (args is ["all"] or ["all", "--markdown"])
    return AllFigures.Run(markdown: args.Length == 2);
var figure = args is [var name] ? Figures.All.FirstOrDefault(f => f.Name == name) : null;
if (figure is null)
{
    Console.Error.WriteLine($"usage: Curbside.Bench FIGURE | all [--markdown]   (figures: {string.Join(", ", Figures.All.Select(static f => f.Name))})");
    return 2;
}
Console.WriteLine(figure.Run().LastLine(figure.Name));
return 0;
