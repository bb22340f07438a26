using Curbside.Platform.Input;

namespace Curbside.Game.Garage;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.
/// <summary>While its control is pressed, the shown vehicle's body takes a heavy drag; released, almost none.</summary>
public sealed class ondrag : Component
{
    public const float PressedDrag = 5f;

    /// <summary>The garage's vehicles, in vehicle order.</summary>
    public SceneObject[] players = [];

    public void on_down() => dragplayers.ShownBody(Engine, players)?.LinearDrag = PressedDrag;

    public void on_up() => dragplayers.ShownBody(Engine, players)?.LinearDrag = dragplayers.ReleasedDrag;

    protected override void OnPointerDown(PointerEvent pointer) => on_down();

    protected override void OnPointerUp(PointerEvent pointer) => on_up();
}
