namespace Curbside.Game.Modes.Shared;

/// <summary>
/// Everything the rest of the game needs to know of one mode: how the menu and the command line
/// name it, the scene it plays in, its levels, the rule it puts on a car, its handling, its
/// autopilot and its place in the menu. Each mode defines one in its own folder; the
/// <see cref="ModeRegistry"/> lists them.
/// </summary>
public sealed record ModeDefinition
{
    public required GameMode Mode { get; init; }

    /// <summary>The menu's number for the mode (<c>MenuController.LoadLevels</c>): 0 parking, 1 driving school, 2 city driving, 3 drift.</summary>
    public required int MenuNumber { get; init; }

    /// <summary>
    /// Whether opening the mode sets <c>MenuController.modenumber</c> to <see cref="MenuNumber"/>;
    /// a mode alone in its scene with no use for it (parking) leaves the number as it was.
    /// </summary>
    public bool SetsModeNumber { get; init; } = true;

    /// <summary>The mode's name on the command line (<c>--mode</c>).</summary>
    public required string Name { get; init; }

    /// <summary>What one of its levels is called: "level", "lesson", "course".</summary>
    public string LevelName { get; init; } = "level";

    /// <summary>The scene it plays in; modes that share one share its definition.</summary>
    public required SceneDefinition Scene { get; init; }

    public required ModeLevels Levels { get; init; }

    /// <summary>Adds the mode's rule component to a car of a level scene.</summary>
    public required Func<SceneObject, IModeRule> AddRule { get; init; }

    public required PresetChoice Preset { get; init; }

    /// <summary>How its levels end, pause and leave.</summary>
    public required FlowScript Flow { get; init; }

    /// <summary>Drivetrain figures the mode writes over each car's own, when it has them.</summary>
    public HandlingTuning? Tuning { get; init; }

    /// <summary>Hands the level the manager has just started to the mode's autopilot, which drives it through the physics.</summary>
    public required Action<ModeManager> Autopilot { get; init; }

    /// <summary>Whether the played level gives its autopilot something to drive; a level without offers no "Show me".</summary>
    public Func<ModeManager, bool> CanShowMe { get; init; } = _ => true;

    public required ModeMenu Menu { get; init; }

    /// <summary>The played level's way in world points, in driving order, for <see cref="BackOnTrack"/>.</summary>
    public required Func<ModeManager, IEnumerable<Vector3>> Track { get; init; }

    /// <summary>The played level's ground as the <see cref="GuideMap"/> draws it: its roads or course, edges, gates and bay.</summary>
    public required Func<ModeManager, LevelMap> Map { get; init; }

    /// <summary>How far from the way, in metres, a car counts as off it and is offered "Back on track".</summary>
    public float OffTrackMetres { get; init; } = 10f;

    /// <summary>Whether its levels show the way by their own markers, so the <see cref="GuideArrow"/> shows only while the target is out of view.</summary>
    public bool GuideOnlyWhenTargetHidden { get; init; }

    /// <summary>What one "Back on track" costs besides time; null for nothing.</summary>
    public Action<ModeManager>? TrackCost { get; init; }

    /// <summary>"a parking level", "a driving-school lesson", "a drift course".</summary>
    public string OneLevel => $"a {Levels.Noun} {LevelName}";
}
