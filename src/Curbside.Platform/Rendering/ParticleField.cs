using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Rendering;

/// <summary>
/// Many small bits drawn together in one pass (rain, snow, dust, leaves). Whoever owns the field
/// moves the particles; the arrays are made once by <see cref="Reserve"/>, so a field that runs
/// every frame allocates nothing. The window draws the first <see cref="Count"/> of them, fading
/// each one out towards <see cref="FadeDistance"/> from the camera.
/// </summary>
public sealed class ParticleField : Component
{
    public ParticleShape Shape { get; set; } = ParticleShape.Flake;

    /// <summary>World positions; the first <see cref="Count"/> are drawn.</summary>
    public Vector3[] Positions { get; private set; } = [];

    /// <summary>Each particle's turn in radians (leaves).</summary>
    public float[] Angles { get; private set; } = [];

    public int Count { get; set; }

    /// <summary>Width of a particle in metres.</summary>
    public float Size { get; set; } = 0.05f;

    /// <summary>For streaks: the line each particle trails, in metres (its fall over a glimpse).</summary>
    public Vector3 Streak { get; set; }

    /// <summary>Particle i takes colour i modulo the length, so a few tints mix evenly.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Distance from the camera at which a particle has faded out.</summary>
    public float FadeDistance { get; set; } = 30f;

    /// <summary>Makes room for <paramref name="capacity"/> particles; all of them are drawn until <see cref="Count"/> says fewer.</summary>
    public void Reserve(int capacity)
    {
        Positions = new Vector3[capacity];
        Angles = new float[capacity];
        Count = capacity;
    }

    protected internal override void OnEnable() => Engine.Renderers.Particles.Add(this);

    protected internal override void OnDisable() => Engine.Renderers.Particles.Remove(this);

    protected internal override void OnDestroy() => Engine.Renderers.Particles.Remove(this);
}
