namespace Curbside.Bench;

/// <summary>A performance figure: its name on the command line, what it measures, its goal, and the run that reads it.</summary>
internal sealed record Figure(string Name, string Measures, Goal Goal, Func<Reading> Run);
