using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Game.Scenes;

/// <summary>Any key, click, or a gamepad's A or Start on a start-up screen wakes <see cref="Target"/>, whose start moves the game on.</summary>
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
        if (input.AnyKeyDown)
            return true;
        foreach (var pad in input.Gamepads)
        {
            if (pad.IsConnected && (pad.GetButtonDown(GamepadButton.A) || pad.GetButtonDown(GamepadButton.Start)))
                return true;
        }
        return false;
    }
}
