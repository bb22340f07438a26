namespace Curbside.Platform.Vehicles;

/// <summary>When the on-screen control shows (numbered as the settings file stores them).</summary>
public enum OnScreenPads
{
    /// <summary>While the mouse or touch drives: keys or a gamepad hide it, a press on the driving area brings it back.</summary>
    Auto = 0,
    Off = 1,
}
