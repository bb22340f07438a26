namespace Curbside.Game.Traffic;

/// <summary>
/// One traffic car and where it is in the lane network: the edge it drives, the turn it has chosen at
/// the next junction, how far along it is, and whether it has claimed its way through that junction.
/// It steers by pure pursuit of a point ahead on its lanes and drives through the same
/// <see cref="VehicleController"/> as the player's car, writing only its inputs.
/// </summary>
public sealed class TrafficDriver
{
    /// <summary>Probes of the path ahead, one a metre, out to the longest look ahead.</summary>
    internal const int MaxProbes = 44;

    internal const float ProbeSpacing = 1f;

    /// <summary>Sideways acceleration a driver accepts in a turn (m/s²).</summary>
    private const float TurnLateralAcceleration = 2.2f;

    private readonly Random _choices;
    private readonly MeshRenderer? _brakeLamps;
    private readonly Material? _lampsOff;
    private readonly Material? _lampsOn;
    private VehicleGeometry _geometry;

    internal TrafficDriver(int index, SceneObject car, float cruise, int seed, Material? brakeLampsOn)
    {
        Index = index;
        Car = car;
        Controller = car.GetComponent<VehicleController>()!;
        Body = car.GetComponent<PhysicsBody>()!;
        var size = car.GetComponent<BoxCollider>()!.Size;
        HalfLength = size.Z / 2f;
        HalfWidth = size.X / 2f;
        Cruise = cruise;
        _choices = new Random(seed);
        _brakeLamps = car.FindChild("BrakeLamps")?.GetComponent<MeshRenderer>();
        _lampsOff = _brakeLamps?.Material;
        _lampsOn = brakeLampsOn;
    }

    public int Index { get; }

    public SceneObject Car { get; }

    public VehicleController Controller { get; }

    public PhysicsBody Body { get; }

    public float HalfLength { get; }

    public float HalfWidth { get; }

    /// <summary>The speed this driver keeps on an open street (m/s).</summary>
    public float Cruise { get; }

    /// <summary>In the city now (placed and driving).</summary>
    public bool OnRoad { get; internal set; }

    public LaneEdge? Edge { get; private set; }

    /// <summary>The turn chosen at the end of a street, or the street a turn leads onto.</summary>
    public LaneEdge? Next { get; private set; }

    /// <summary>Distance of the car's middle along <see cref="Edge"/> (m).</summary>
    public float Along { get; private set; }

    /// <summary>The turn this car has claimed: from the moment it commits to the junction until its tail is out.</summary>
    public LaneEdge? Claimed { get; internal set; }

    /// <summary>Committed to the junction ahead: it will not stop for the light any more.</summary>
    public bool Committed => Claimed is not null && Edge is { IsTurn: false } && Claimed == Next;

    /// <summary>Ground position (X, Z) and unit heading, read each time the driver looks.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 Heading { get; private set; }

    /// <summary>Forward speed (m/s), read with the pose.</summary>
    public float Speed { get; private set; }

    /// <summary>Ground velocity (X, Z) in m/s, read with the pose.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Seconds spent held up for no light, for giving up on a blocked spot.</summary>
    internal float Stuck { get; set; }

    /// <summary>Front bumper to the stop line at the end of the street being driven (m); negative past it.</summary>
    public float ToStopLine => Edge is { IsTurn: false } edge ? edge.Length - Along - HalfLength : float.PositiveInfinity;

    /// <summary>Puts the car on a street lane at a distance along it, at rest and facing down the lane, to take <paramref name="turn"/> (or one of its choosing) at its end.</summary>
    internal void Place(LaneEdge street, float along, LaneEdge? turn = null)
    {
        var p = street.Path.PointAt(along);
        var d = street.Path.DirectionAt(along);
        Car.Transform.Position = new Vector3(p.X, 0, p.Y);
        Car.Transform.EulerAngles = new Vector3(0, MathF.Atan2(d.X, d.Y) * 180f / MathF.PI, 0);
        Controller.ResetMotion();
        // The handling in force is settled by the time traffic takes to the road.
        _geometry = Controller.Geometry;
        Controller.Input = VehicleInput.None;
        Controller.BrakeInput = 0;
        Edge = street;
        Next = turn is not null && street.Next.Contains(turn) ? turn : Choose(street.Next);
        Along = along;
        Claimed = null;
        Stuck = 0;
        Position = p;
        Heading = d;
        Speed = 0;
        Velocity = Vector2.Zero;
        OnRoad = true;
    }

    /// <summary>Reads the car's pose and moves along the lanes as far as it has driven.</summary>
    /// <param name="rootToWorld">The traffic root's world matrix, which every car sits under.</param>
    /// <param name="rootRotation">The traffic root's world rotation.</param>
    internal void Sense(in Matrix4x4 rootToWorld, Quaternion rootRotation)
    {
        var p = Vector3.Transform(Car.Transform.LocalPosition, rootToWorld);
        var f = Vector3.Transform(Vector3.UnitZ, rootRotation * Car.Transform.LocalRotation);
        Position = new Vector2(p.X, p.Z);
        var flat = new Vector2(f.X, f.Z);
        Heading = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Heading;
        Speed = Controller.ForwardSpeed;
        var v = Body.Velocity;
        Velocity = new Vector2(v.X, v.Z);
        if (Edge is null || Next is null)
            return;
        Along = Edge.Path.Project(Position);
        // Two hops at most per step: a short turn can be crossed in one.
        for (var hop = 0; hop < 2 && Along >= Edge.Length - 0.01f && Next is not null; hop++)
        {
            if (!Edge.IsTurn && Claimed != Next)
                Claimed = Next;
            Edge = Next;
            Next = Edge.IsTurn ? Edge.Next[0] : Choose(Edge.Next);
            Along = Edge.Path.Project(Position);
        }
        if (Claimed is not null && !Edge.IsTurn && Claimed.Next[0] == Edge && Along > HalfLength + 1.5f)
            Claimed = null;
    }

    /// <summary>Steer input for pure pursuit of the lanes ahead, from the rear axle.</summary>
    internal float Steer()
    {
        var geometry = _geometry;
        var speed = MathF.Max(Speed, 0f);
        var rear = Position - (Heading * geometry.ToRearAxle);
        var lookAhead = MathF.Max(4f, 1.3f * geometry.Wheelbase) + (0.35f * speed);
        var toTarget = PointAhead(lookAhead) - rear;
        var distance = MathF.Max(toTarget.Length(), 0.1f);
        var cross = (Heading.Y * toTarget.X) - (Heading.X * toTarget.Y);
        var sine = cross / distance;
        var curvature = 2f * sine / distance;
        return geometry.SteerInputFor(geometry.WheelAngleFor(curvature), speed);
    }

    /// <summary>The speed wished for here: the driver's own, less what the turn ahead allows at the braking it likes.</summary>
    internal float WishedSpeed()
    {
        if (Edge is null || Next is null)
            return 0;
        var wished = Cruise;
        var turn = Edge.IsTurn ? Edge : Next;
        var toTurn = Edge.IsTurn ? 0f : MathF.Max(0f, Edge.Length - Along - HalfLength);
        if (turn.Path.Curvature != 0)
        {
            var inTurn = MathF.Sqrt(TurnLateralAcceleration / MathF.Abs(turn.Path.Curvature));
            wished = MathF.Min(wished, MathF.Sqrt((inTurn * inTurn) + (2f * 1.5f * toTurn)));
        }
        return wished;
    }

    /// <summary>
    /// Writes probes of the centre line ahead of the car's middle, <see cref="ProbeSpacing"/> apart
    /// from its front half onwards, over this edge, the next and the one after; returns how many.
    /// </summary>
    internal int Probe(Vector2[] probes, float reach)
    {
        var count = Math.Min(MaxProbes, (int)(reach / ProbeSpacing));
        var edge = Edge!;
        var s = Along + FirstProbe;
        for (var i = 0; i < count; i++)
        {
            while (s > edge.Length && AfterOnRoute(edge) is { } after)
            {
                s -= edge.Length;
                edge = after;
            }
            probes[i] = edge.Path.PointAt(s);
            s += ProbeSpacing;
        }
        return count;
    }

    /// <summary>Distance ahead of the middle of the first probe.</summary>
    internal float FirstProbe => HalfLength * 0.5f;

    internal void Drive(float acceleration, float steer)
    {
        float drive = 0, brake = 0;
        if (acceleration < -0.15f)
            brake = Math.Clamp(-acceleration / Math.Max(Controller.BrakeDeceleration, 1f), 0f, 1f);
        else
            drive = Math.Clamp(0.08f + (acceleration / 3f), 0f, 1f);
        // Waiting: hold the car on the brake rather than creep.
        if (Speed < 0.4f && acceleration < 0.2f)
        {
            drive = 0;
            brake = 1;
        }
        Controller.Input = new VehicleInput(drive, steer, false);
        Controller.BrakeInput = brake;
        ShowBrakeLamps(brake > 0.02f);
    }

    private void ShowBrakeLamps(bool on)
    {
        if (_brakeLamps is null || _lampsOn is null)
            return;
        var material = on ? _lampsOn : _lampsOff;
        if (_brakeLamps.Material != material)
            _brakeLamps.Material = material;
    }

    /// <summary>The point <paramref name="ahead"/> metres past the car's middle along its lanes (held at the end of what is known).</summary>
    private Vector2 PointAhead(float ahead)
    {
        var edge = Edge!;
        var s = Along + ahead;
        for (var hop = 0; hop < 3 && s > edge.Length; hop++)
        {
            var after = AfterOnRoute(edge);
            if (after is null)
                break;
            s -= edge.Length;
            edge = after;
        }
        return edge.Path.PointAt(s);
    }

    private LaneEdge? AfterOnRoute(LaneEdge edge)
    {
        if (edge == Edge)
            return Next;
        return edge.IsTurn ? edge.Next[0] : null;
    }

    /// <summary>Straight on twice as often as either turn.</summary>
    private LaneEdge Choose(IReadOnlyList<LaneEdge> options)
    {
        var total = 0;
        for (var i = 0; i < options.Count; i++)
            total += options[i].Turn == TurnKind.Straight ? 2 : 1;
        var pick = _choices.Next(total);
        for (var i = 0; i < options.Count; i++)
        {
            pick -= options[i].Turn == TurnKind.Straight ? 2 : 1;
            if (pick < 0)
                return options[i];
        }
        return options[^1];
    }
}
