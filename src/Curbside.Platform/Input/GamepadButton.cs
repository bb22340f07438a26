namespace Curbside.Platform.Input;

/// <summary>Gamepad buttons by position, named after the common Xbox layout.</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button.</summary>
    A,

    /// <summary>Right face button.</summary>
    B,

    /// <summary>Left face button.</summary>
    X,

    /// <summary>Top face button.</summary>
    Y,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    Guide,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
