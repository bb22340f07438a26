using Curbside.Game.Gameplay;
using Curbside.Platform.Core;

namespace Curbside.Game.Menu;

/// <summary>
/// The main menu. The mode managers read and set its class-wide values, which live for one run
/// and are never saved.
/// </summary>
public class MenuController : Component
{
    private static readonly RunSlot<int> s_modenumber = new();
    private static readonly RunSlot<bool> s_modeint = new();
    private static readonly RunSlot<int> s_weatherInt = new();

    /// <summary>Chosen mode of the shared "driving" scene: 1 driving school, 2 city driving, 3 drifting.</summary>
    public static int modenumber
    {
        get => s_modenumber.Value;
        set => s_modenumber.Value = value;
    }

    /// <summary>Set by a mode manager on its way back, so the menu opens on mode selection.</summary>
    public static bool modeint
    {
        get => s_modeint.Value;
        set => s_modeint.Value = value;
    }

    /// <summary>The weather choice, 1 to 8 once the player picks one.</summary>
    public static int weather_int
    {
        get => s_weatherInt.Value;
        set => s_weatherInt.Value = value;
    }
}
