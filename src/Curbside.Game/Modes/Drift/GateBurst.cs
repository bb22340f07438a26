using Curbside.Game.Content;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// Confetti thrown up from a gate's beam each time its object is shown (the checkpoint's passed
/// effect): the pieces fly out, tumble and fall for <see cref="Life"/> seconds. The pieces are made
/// with the gate and only moved, so a pass allocates nothing.
/// </summary>
public sealed class GateBurst : Component
{
    public const int PieceCount = 28;
    public const double Life = 1.8;

    private const float Gravity = 9f;

    private readonly Transform[] _pieces = new Transform[PieceCount];
    private readonly Vector3[] _velocity = new Vector3[PieceCount];
    private double _age;

    /// <summary>Adds the pieces, spread along a beam of <paramref name="width"/> metres at <paramref name="height"/>.</summary>
    public static GateBurst Add(SceneObject effect, float width, float height, IReadOnlyList<Material> colours)
    {
        var burst = effect.AddComponent<GateBurst>();
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = Props.Part(effect, "Confetti", MeshShape.Box, colours[i % colours.Count], Vector3.Zero, new Vector3(0.5f, 0.05f, 0.3f));
            burst._pieces[i] = piece.Transform;
        }
        burst.Width = width;
        burst.Height = height;
        return burst;
    }

    public float Width { get; private set; }

    public float Height { get; private set; }

    protected override void OnEnable()
    {
        _age = 0;
        for (var i = 0; i < PieceCount; i++)
        {
            // Spread along the beam, each thrown its own way, up and on down the course: the car drives
            // into the shower instead of leaving it behind the chase camera.
            var along = ((i + 0.5f) / PieceCount) - 0.5f;
            var swirl = i * 2.39996f;
            _pieces[i].LocalPosition = new Vector3(along * Width, Height, 0);
            _pieces[i].LocalEulerAngles = new Vector3(0, i * 47f, 0);
            _velocity[i] = new Vector3((along * 3f) + MathF.Cos(swirl), 3f + (2f * MathF.Sin(swirl * 0.7f)), 7f + (3f * MathF.Sin(swirl)));
        }
    }

    protected override void Update()
    {
        if (_age >= Life)
            return;
        var dt = (float)Time.DeltaTime;
        _age += dt;
        var shown = _age < Life;
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = _pieces[i];
            piece.GameObject.SetActive(shown);
            if (!shown)
                continue;
            _velocity[i].Y -= Gravity * dt;
            piece.LocalPosition += _velocity[i] * dt;
            piece.LocalEulerAngles += new Vector3(400f * dt, 250f * dt, 320f * dt);
        }
    }
}
