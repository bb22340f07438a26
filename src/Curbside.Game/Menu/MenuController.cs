using Curbside.Platform.Core;

namespace Curbside.Game.Menu;

/// <summary>
/// The main menu. The mode managers read and set its class-wide values, which live for one run
/// and are never saved.
/// </summary>
public class MenuController : Component
{
    /// <summary>Chosen mode of the shared "driving" scene: 1 driving school, 2 city driving, 3 drifting.</summary>
    public static int modenumber
    {
        get => Engine.Current.RunValue<RunState>().ModeNumber;
        set => Engine.Current.RunValue<RunState>().ModeNumber = value;
    }

    /// <summary>Set by a mode manager on its way back, so the menu opens on mode selection.</summary>
    public static bool modeint
    {
        get => Engine.Current.RunValue<RunState>().ModeInt;
        set => Engine.Current.RunValue<RunState>().ModeInt = value;
    }

    /// <summary>The weather choice, 1 to 8 once the player picks one.</summary>
    public static int weather_int
    {
        get => Engine.Current.RunValue<RunState>().WeatherInt;
        set => Engine.Current.RunValue<RunState>().WeatherInt = value;
    }

    private sealed class RunState
    {
        public int ModeNumber;
        public bool ModeInt;
        public int WeatherInt;
    }
}
