namespace Curbside.Game.Session;

/// <summary>
/// What the player picked for this run before driving: the mode of the shared "driving" scene,
/// the car, the weather and the level file the editor opens. A fresh run starts them at 0 (and no
/// file) and nothing saves them; the menu's and the garage's class-wide members forward here.
/// Levels stay with each mode's store keys.
/// </summary>
public sealed class RunChoices
{
    /// <summary>Mode of the shared "driving" scene: 1 driving school, 2 city driving, 3 drifting; 0 until one is chosen.</summary>
    public int Mode { get; set; }

    /// <summary>The selected vehicle. Every scene lists its vehicles in one order, so this picks the same car everywhere.</summary>
    public int Car { get; set; }

    /// <summary>The weather, 1 to 8 once the player picks one; 0 keeps each level's own.</summary>
    public int Weather { get; set; }

    public static RunChoices Of(Engine engine) => engine.RunValue<RunChoices>();
}
