namespace Curbside.Platform.Vehicles;

/// <summary>
/// A pedal for a player who cannot hold a key down: in toggle mode each press switches it on or
/// off; otherwise it is simply as held as the key.
/// </summary>
public sealed class PedalLatch
{
    private bool _wasPressed;

    public bool On { get; private set; }

    /// <summary>Takes this frame's press and returns whether the pedal is down.</summary>
    public bool Read(bool pressed, bool toggles)
    {
        if (!toggles)
            On = pressed;
        else if (pressed && !_wasPressed)
            On = !On;
        _wasPressed = pressed;
        return On;
    }

    /// <summary>Lets the pedal up, and waits for the press being held now to be let go first.</summary>
    public void Release(bool pressed)
    {
        On = false;
        _wasPressed = pressed;
    }
}
