using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A traffic cone on a light body of its own: a car shoves it along, and a hard enough shove tips
/// it over. The physics is flat, so the fall is drawn only: the cone's parts turn about the rim of
/// its base towards where it was pushed, and it then slides and spins lying down. However often
/// the car touches it afterwards, only its first knock costs an attempt. Until it first moves, its
/// parts stay static, so a level's standing cones are drawn together with the other still props.
/// </summary>
public sealed class KnockableCone : Component
{
    /// <summary>Speed in m/s a shove must give the cone to tip it over; slower, it only slides.</summary>
    public const float TipSpeed = 0.8f;

    private const float Mass = 4f;
    private const float BaseRadius = 0.25f;
    private const float StandingDrag = 3f;

    // A cone on its side scrapes along and stops sooner.
    private const float LyingDrag = 6f;

    // Lying on its side, the cone's flank is on the ground.
    private const float LyingDegrees = 72f;
    private const float FallSeconds = 0.4f;

    /// <summary>The drawn cone, turned as it falls; the body stays on the ground.</summary>
    public SceneObject? Parts;

    private PhysicsBody? _body;
    private bool _moved;
    private bool _knockClaimed;
    private Vector3 _towards;
    private float _fallen = -1f;

    public bool HasTipped => _fallen >= 0f;

    /// <summary>True the first time only: the knock that costs the attempt.</summary>
    public bool ClaimKnock()
    {
        if (_knockClaimed)
            return false;
        _knockClaimed = true;
        return true;
    }

    /// <summary>Builds the body on a cone whose drawn parts are the child <paramref name="parts"/>.</summary>
    public static KnockableCone AddTo(SceneObject cone, SceneObject parts)
    {
        var body = cone.AddComponent<PhysicsBody>();
        body.Mass = Mass;
        body.LinearDrag = StandingDrag;
        body.AngularDrag = StandingDrag;
        cone.AddComponent<CircleCollider>().Radius = BaseRadius;
        var knockable = cone.AddComponent<KnockableCone>();
        knockable.Parts = parts;
        return knockable;
    }

    protected override void Awake() => _body = GetComponent<PhysicsBody>();

    protected override void FixedUpdate()
    {
        if (HasTipped || _body is null)
            return;
        var velocity = LevelMath.Flat(_body.Velocity);
        if (velocity.Length() < TipSpeed)
            return;
        // The fall keeps to the cone's own frame, so a cone lying down turns with its body.
        var local = Vector3.Transform(velocity, Quaternion.Inverse(Transform.Rotation));
        _towards = Vector3.Normalize(LevelMath.Flat(local));
        _fallen = 0f;
        _body.LinearDrag = LyingDrag;
        _body.AngularDrag = LyingDrag;
    }

    protected override void Update()
    {
        if (Parts is null || _body is null)
            return;
        if (!_moved && (_body.Velocity != Vector3.Zero || _body.AngularVelocity != 0f))
        {
            _moved = true;
            LevelPieces.MarkStatic(Parts, isStatic: false);
        }
        if (!HasTipped || _fallen >= 1f)
            return;
        _fallen = MathF.Min(1f, _fallen + (float)(Time.DeltaTime / FallSeconds));
        // Falling speeds up as the cone leans over.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, _towards), LyingDegrees * LevelMath.DegreesToRadians * _fallen * _fallen);
        var rim = _towards * BaseRadius;
        Parts.Transform.LocalRotation = lean;
        Parts.Transform.LocalPosition = rim - Vector3.Transform(rim, lean);
    }
}
