using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.School;

/// <summary>
/// Rides on a lesson's root and knows its roads and the ground they lie on, so the player is told on screen when the
/// car runs off the asphalt or reaches the edge of the training ground, once each time it goes.
/// </summary>
public sealed class SchoolEdge : Component
{
    public const string OffRoadText = "Off the road: steer back onto the asphalt.";
    public const string EdgeText = "The edge of the training ground: turn back, or get back on track.";

    /// <summary>Metres of grass round the roads before the ground's fence.</summary>
    public const float Margin = 12f;

    private IReadOnlyList<SchoolRoad> _roads = [];
    private RuleNotice? _notice;
    private bool _offRoad;
    private bool _atEdge;

    // The ground inside its fence, round the lesson's root.
    private LevelArea _ground;

    /// <summary>The training ground, in world metres, inside its fence.</summary>
    public LevelArea Ground => _ground with { X = _ground.X + Transform.Position.X, Z = _ground.Z + Transform.Position.Z };

    /// <summary>The notice this lesson tells the player by; made on first use.</summary>
    public RuleNotice Notice => _notice ??= RuleNotice.Create(Engine);

    /// <summary>Takes the lesson's roads; gives the ground round them, about the root, for its fence.</summary>
    public LevelArea Lay(IReadOnlyList<SchoolRoad> roads)
    {
        _roads = roads;
        var left = roads.Min(r => r.X - (r.Width / 2)) - Margin;
        var right = roads.Max(r => r.X + (r.Width / 2)) + Margin;
        var near = roads.Min(r => r.Z - (r.Length / 2)) - Margin;
        var far = roads.Max(r => r.Z + (r.Length / 2)) + Margin;
        _ground = new LevelArea((left + right) / 2, (near + far) / 2, right - left, far - near);
        return _ground;
    }

    public bool OnRoad(Vector3 at)
    {
        var local = at - Transform.Position;
        foreach (var road in _roads)
        {
            if (MathF.Abs(local.X - road.X) <= road.Width / 2 && MathF.Abs(local.Z - road.Z) <= road.Length / 2)
                return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="at"/> is on the ground short of a metre before its fence.</summary>
    public bool OnGround(Vector3 at)
    {
        var ground = Ground;
        return MathF.Abs(at.X - ground.X) <= (ground.Width / 2) - 1f && MathF.Abs(at.Z - ground.Z) <= (ground.Length / 2) - 1f;
    }

    protected override void FixedUpdate()
    {
        if (drivingmanager.Instance?.Vehicle is not { ActiveInHierarchy: true } car)
            return;
        var at = car.Transform.Position;
        var offRoad = !OnRoad(at);
        var atEdge = !OnGround(at);
        if (atEdge && !_atEdge)
            Notice.Show(EdgeText);
        else if (offRoad && !_offRoad)
            Notice.Show(OffRoadText);
        _offRoad = offRoad;
        _atEdge = atEdge;
    }
}
