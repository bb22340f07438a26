namespace Curbside.Game.Content;

/// <summary>A slow camera move from one point to another, always looking at a point that drifts too; eased at both ends.</summary>
public sealed class CameraPass : Component
{
    public Vector3 From;
    public Vector3 To;
    public Vector3 LookFrom;
    public Vector3 LookTo;
    public double Seconds = 14;

    private double _elapsed;

    protected override void Start() => Place(0);

    protected override void Update()
    {
        _elapsed = Math.Min(_elapsed + Time.DeltaTime, Seconds);
        Place((float)(_elapsed / Seconds));
    }

    private void Place(float t)
    {
        var eased = (1 - MathF.Cos(MathF.PI * t)) / 2;
        Props.LookAt(Transform, Vector3.Lerp(From, To, eased), Vector3.Lerp(LookFrom, LookTo, eased));
    }
}
