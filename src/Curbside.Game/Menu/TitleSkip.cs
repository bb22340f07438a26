using Curbside.Platform.Input;

namespace Curbside.Game.Menu;

/// <summary>Any key but the screenshot key, a click, or a gamepad's A or Start on a start-up screen wakes <see cref="Target"/>, whose start moves the game on.</summary>
public sealed class TitleSkip : Component
{
    public SceneObject? Target;

    protected override void Update()
    {
        if (Target is { ActiveSelf: false } target && Pressed(Engine.Input))
            target.SetActive(true);
    }

    private static bool Pressed(InputState input)
    {
        // F12 saves a screenshot: a player taking one of the card means to stay on it.
        if (input.AnyKeyDown && !input.GetKeyDown(Key.F12))
            return true;
        var pads = input.Gamepads;
        for (var p = 0; p < pads.Count; p++)
        {
            var pad = pads[p];
            if (pad.IsConnected && (pad.GetButtonDown(GamepadButton.A) || pad.GetButtonDown(GamepadButton.Start)))
                return true;
        }
        return false;
    }
}
