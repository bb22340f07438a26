using Curbside.Game.Session;
using Curbside.Platform.Input;

namespace Curbside.Game.Garage;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.
/// <summary>While the showroom floor is pressed, the shown vehicle's body takes a light drag; released, almost none.</summary>
public sealed class dragplayers : Component
{
    public const float PressedDrag = 0.8f;
    public const float ReleasedDrag = 0.01f;

    /// <summary>The garage's vehicles, in vehicle order.</summary>
    public SceneObject[] players = [];

    public void ondownn() => ShownBody(Engine, players)?.LinearDrag = PressedDrag;

    public void onupp() => ShownBody(Engine, players)?.LinearDrag = ReleasedDrag;

    protected override void OnPointerDown(PointerEvent pointer) => ondownn();

    protected override void OnPointerUp(PointerEvent pointer) => onupp();

    internal static PhysicsBody? ShownBody(Engine engine, SceneObject[] players) =>
        players[RunChoices.Of(engine).Car].GetComponent<PhysicsBody>();
}
