namespace Curbside.Game.Modes.School;

/// <summary>
/// The animation of a part that goes up and down (a barrier arm, a sign): its bool parameter "up"
/// picks the pose, and the part swings towards it on scaled time.
/// </summary>
public sealed class PartAnimator : Component
{
    public const string Up = "up";

    /// <summary>Local Euler angles of each pose, in degrees.</summary>
    public Vector3 LoweredAngles;
    public Vector3 RaisedAngles = new(0, 0, 80);

    /// <summary>Seconds a full swing takes.</summary>
    public float SwingSeconds = 1.2f;

    private readonly Dictionary<string, bool> _bools = [];
    private float _weight;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    protected override void Update()
    {
        var target = GetBool(Up) ? 1f : 0f;
        var step = SwingSeconds > 0 ? (float)Time.DeltaTime / SwingSeconds : 1f;
        _weight = Math.Abs(target - _weight) <= step ? target : _weight + (Math.Sign(target - _weight) * step);
        Transform.LocalEulerAngles = Vector3.Lerp(LoweredAngles, RaisedAngles, _weight);
    }
}
