using Curbside.Game.Traffic;

namespace Curbside.Game.Modes.School;

/// <summary>Lights the lamp of a traffic light's head that its signal shows: red, green, or amber between them.</summary>
public sealed class SignalLamps : Component
{
    public ITrafficSignal? Signal;
    public Material? Red;
    public Material? Amber;
    public Material? Green;

    private static readonly Color s_dark = new(0.05f, 0.05f, 0.05f, 1);

    protected override void Update()
    {
        if (Signal is null)
            return;
        var amber = !Signal.IsRed && !Signal.IsGreen;
        Light(Red, Signal.IsRed, new Color(1f, 0.1f, 0.08f, 1));
        Light(Amber, amber, new Color(1f, 0.65f, 0.05f, 1));
        Light(Green, Signal.IsGreen, new Color(0.1f, 1f, 0.3f, 1));
    }

    private static void Light(Material? lamp, bool on, Color colour)
    {
        if (lamp is null)
            return;
        lamp.Color = on ? colour : s_dark;
        lamp.Emission = on ? colour : Color.Black;
    }
}
