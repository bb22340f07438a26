using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.School;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Store;

namespace Curbside.Game.Modes;

/// <summary>
/// Every mode of the game. Whatever lists modes (the scenes, the command line, the menu, the rules
/// a level scene's cars carry) loops over this; a new mode is a folder of its own and one line here.
/// </summary>
public static class ModeRegistry
{
    /// <summary>
    /// The first is what a level alone means, and whose level a scene outside every mode reads; a
    /// scene's first mode is the one it plays unless told otherwise.
    /// </summary>
    public static IReadOnlyList<ModeDefinition> All { get; } =
    [
        ParkingMode.Definition,
        CityMode.Definition,
        SchoolMode.Definition,
        DriftMode.Definition,
    ];

    /// <summary>The modes' scenes, each once, in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. All.Select(m => m.Scene).Distinct().OrderBy(s => s.BuildIndex)];

    /// <summary>The modes in the menu's order, each at the index of its menu number.</summary>
    public static IReadOnlyList<ModeDefinition> InMenuOrder { get; } = [.. All.OrderBy(m => m.MenuNumber)];

    public static ModeDefinition Default => All[0];

    /// <summary>
    /// Every mode's rule, in the registry's order, for the car builder to put on each car of a level
    /// scene: the scene is built before its manager knows the mode, which then keeps only its own.
    /// </summary>
    public static IReadOnlyList<Action<SceneObject>> Rules { get; } = [.. All.Select(m => (Action<SceneObject>)(car => m.AddRule(car)))];

    /// <summary>Levels the profile has completed in every mode: each first completion unlocked one more.</summary>
    public static int CompletedLevels(ProgressStore store) => All.Sum(m => Math.Max(0, m.Levels.UnlockedLevel.Read(store)));

    /// <summary>The mode the menu numbers so, if any.</summary>
    public static ModeDefinition? WithMenuNumber(int number) => All.FirstOrDefault(m => m.MenuNumber == number);

    /// <summary>The modes that play in a scene (matched without regard to case), its own first.</summary>
    public static IEnumerable<ModeDefinition> In(string scene) =>
        All.Where(m => m.Scene.Name.Equals(scene, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The mode a scene plays under the menu's mode number: the one of its modes with that number, else
    /// the scene's first; <see cref="Default"/> for a scene no mode plays in.
    /// </summary>
    public static ModeDefinition Playing(string scene, int modeNumber)
    {
        var modes = In(scene).ToList();
        return modes.FirstOrDefault(m => m.SetsModeNumber && m.MenuNumber == modeNumber) ?? modes.FirstOrDefault() ?? Default;
    }

    /// <summary>The mode number opening a scene sets, as its level list would: its first mode's, if that mode sets one.</summary>
    public static int? ModeNumberOf(string scene) =>
        In(scene).FirstOrDefault() is { SetsModeNumber: true } mode ? mode.MenuNumber : null;
}
