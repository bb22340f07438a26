namespace Curbside.Platform.Ui;

/// <summary>
/// Marks a screen or panel as a place the keyboard and gamepad work in. While it is the topmost
/// open scope, arrows and the D-pad move the focus between its buttons, Enter and A press the
/// focused one, and Escape and B run <see cref="Back"/>. A scope that does not
/// <see cref="Navigate"/> (a HUD over the car, whose arrows steer) only takes the back keys, and
/// Enter, which presses its <see cref="FirstFocus"/> while a click could reach it (the pad's A is
/// left to the car there).
/// </summary>
public sealed class FocusScope : Core.Component
{
    /// <summary>What Escape and B do here; nothing when null.</summary>
    public Action? Back { get; set; }

    public bool Navigate { get; set; } = true;

    /// <summary>The button focused when the scope comes to the top, else the top-left one; in a scope that does not navigate, the one Enter presses.</summary>
    public Button? FirstFocus { get; set; }
}
