using Curbside.Game.Session;

namespace Curbside.Game.Garage;

/// <summary>
/// Flies the showroom camera to the viewpoint of the selected vehicle: the position glides at
/// <see cref="moveSpeed"/>, the rotation is the viewpoint's at once.
/// </summary>
public sealed class CameraMover : Component
{
    public Transform? istPosition, secondPosition, thirdPostion, forthdPostion, fifthPostion;

    /// <summary>Units a second.</summary>
    public float moveSpeed;

    protected override void Start()
    {
        if (istPosition is not null)
            Transform.Position = istPosition.Position;
    }

    protected override void Update()
    {
        if (Viewpoint(RunChoices.Of(Engine).Car) is not { } view)
            return;
        var step = moveSpeed * (float)Time.DeltaTime;
        var toGo = view.Position - Transform.Position;
        var distance = toGo.Length();
        Transform.Position = distance == 0f || distance <= step ? view.Position : Transform.Position + (toGo / distance * step);
        Transform.Rotation = view.Rotation;
    }

    private Transform? Viewpoint(int vehicle) => vehicle switch
    {
        0 => istPosition,
        1 => secondPosition,
        2 => thirdPostion,
        3 => forthdPostion,
        4 => fifthPostion,
        _ => null,
    };
}
