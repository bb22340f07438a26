/*
 * Holds the catalogue of performance figures as data, pairing a name and a description with a goal
 * and the method that takes the reading. Nothing is measured when the list is built: the last
 * argument of an entry is a method group, which runs only when a caller invokes the figure's Run.
 * The Reading that comes back is judged by Goal.Met, which compares its values with the goal's
 * bounds by position, and FiguresTable prints the name, description, goal text and verdict as one
 * row.
 */
namespace Curbside.Bench;

/// <summary>
/// Every figure, in the order `all` runs them and the README's table lists them. A new figure is one
/// entry here. The drawn ones need a display (run them under xvfb-run); without one they say so.
/// </summary>
internal static class Figures
{
    /// <summary>
    /// Only a goal's numbers are judged; its text is just displayed, so change both together.
    /// Bounds pair with the reading's values in order, and the last bound serves any values left
    /// over. That is why traffic-step repeats 1.75: with bounds 1.75 and 0, its second value would
    /// be held to 0. Values are rounded before judging, so at two decimals 1.754 shows as 1.75 and
    /// meets a bound of 1.75. Entries with Goal.None have no bounds, so Met returns null and the
    /// table shows a dash instead of a verdict.
    /// </summary>
    public static readonly IReadOnlyList<Figure> All =
    [
        new("sim-ratio",
            "parking level 17 (the busiest) driven by the autopilot: the game's frame against a bare Aether world with the same bodies, poses, velocities and steps, interleaved frame by frame; median of the rounds' p95, and the p50 of all frames",
            new("≤ 1.5× at p95 and p50", 1.5),
            SimRatioFigure.Run),
        new("traffic-step",
            "the traffic yard with 36 traffic cars (about the busiest city level's 38) and the player's car at a junction, every car on its own vehicle controller, against a bare Aether world with the same 37 bodies, poses, velocities and steps, interleaved frame by frame; and bytes per frame after 10 s of play",
            new("≤ 1.75× at p95 and p50; 0 B", 1.75, 1.75, 0),
            TrafficStepFigure.Run),
        new("scale",
            "frame p50 at 1×, 4× and 16× identical yards (car, props, cones, moving scenery, a switched-off level of 400 objects), interleaved rounds",
            new("16× ≤ 17× the 1× frame", 17),
            ScaleFigure.Run),
        new("alloc",
            "bytes per frame, drawn with the desktop loop's input poll running, in the worst of parking 17 with its sensors beeping, city 3 with its traffic out, drift 1 while drifting, school lesson 1 while its caption types, and parking 17 under each weather that fills the air; tiered PGO on / off (the simulation only without a display)",
            new("0 B", 0),
            AllocFigure.Run),
        new("city-frame",
            "a held frame of city 3 at rush hour against a held frame of parking level 17 in the same window and run, whole frame with UI and particles, 1280×720, uncapped, interleaved rounds; and the vertices the city sends against those inside the view",
            new("≤ 1.3×; ≤ 1.5× the vertices in view", 1.3, 1.5),
            CityFrameFigure.Run),
        new("draw-ratio",
            "the renderer drawing a held frame of parking level 1 / 17, against bare Raylib replaying the same mesh draws (same meshes, textures, shader values, camera), 1280×720, uncapped, same window",
            new("≤ 1.25×", 1.25),
            DrawFigures.Ratio),
        new("startup-ratio",
            "the installed release (native on Linux): process start to the first saved frame, plain launch / --level 1, the worse of a first launch (fresh data folder) and a later one, against a bare Raylib program published the same way that opens a window and saves one frame, interleaved pairs",
            new("≤ 1.2× / ≤ 1.5×", 1.2, 1.5),
            StartupFigures.Ratio),
        new("memory",
            "the installed release's resident memory at the first frame of --level 1 (first launch), and after 5 minutes of city 5 on autopilot, against the bare Raylib program held as long",
            new("≤ 1.3× / ≤ 1.5×", 1.3, 1.5),
            MemoryFigure.Run),
        new("engine-frame",
            "headless frames per second of 1,000 objects, 200 of them moving bodies, and bytes per frame",
            Goal.None,
            EngineFrameFigure.Run),
        new("vehicle-step-ratio",
            "50 cars: the vehicle hooks and our physics step against Aether's bare step of the same bodies",
            Goal.None,
            VehicleStepFigures.Ratio),
        new("vehicle-alloc",
            "bytes per physics step of 50 driving cars",
            Goal.None,
            VehicleStepFigures.Allocations),
        new("render-collect",
            "gathering what to draw and the camera, parking level 1 / 17 (headless)",
            Goal.None,
            RenderFigures.Collect),
        new("render-frame",
            "a whole drawn frame, parking level 1 / 17 (median of frames)",
            Goal.None,
            RenderFigures.Frame),
    ];
}
