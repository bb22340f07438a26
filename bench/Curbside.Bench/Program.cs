/*
 * Runs the one figure named on the command line and prints what it returns. Names match exactly,
 * case included; a wrong count or an unknown name prints the usage to standard error and exits
 * with 2.
 */
using Curbside.Bench;

// Each figure prints its details first and its value alone on the last line, so scripts can read it.
var figures = new Dictionary<string, Func<string>>(StringComparer.Ordinal)
{
    ["engine-frame"] = EngineFrameFigure.Run,
    ["vehicle-step-ratio"] = VehicleStepFigures.Ratio,
    ["vehicle-alloc"] = VehicleStepFigures.Allocations,
    ["render-collect"] = RenderFigures.Collect,
    ["render-frame"] = RenderFigures.Frame,
    ["sim-ratio"] = SimRatioFigure.Run,
    ["alloc"] = AllocFigure.Run,
    [AllocFigure.InProcess] = AllocFigure.Here,
    ["weather-alloc"] = AllocFigure.RunWeather,
    [AllocFigure.InProcessWeather] = AllocFigure.HereWeather,
    ["scale"] = ScaleFigure.Run,
    ["draw-ratio"] = DrawFigures.Ratio,
    ["startup-ratio"] = StartupFigures.Ratio,
    ["traffic-step"] = TrafficStepFigure.Run,
    ["city-frame"] = CityFrameFigure.Run,
};

// Checked first because it takes two arguments, which the test below would refuse. Its exit code
// is whatever BareFrame.Run returns.
if (args is ["bare-frame", var path])
    return BareFrame.Run(path);
// The length test comes first so that args[0] is not read when there are no arguments.
if (args.Length != 1 || !figures.TryGetValue(args[0], out var figure))
{
    Console.Error.WriteLine($"usage: Curbside.Bench FIGURE   (figures: {string.Join(", ", figures.Keys)})");
    return 2;
}
Console.WriteLine(figure());
return 0;
