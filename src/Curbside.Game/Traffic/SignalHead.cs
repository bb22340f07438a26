using Curbside.Game.Content;

namespace Curbside.Game.Traffic;

/// <summary>
/// A pole on a junction's far corner with a head of three lamps, red over amber over green, facing
/// the cars of one approach. The pole, housing and dim lenses are static scenery; one lit lens and its
/// halo move to the lamp that is on, so a change of light touches two renderers.
/// </summary>
public sealed class SignalHead
{
    private const float PoleHeight = 3.1f;
    private const float LampSpacing = 0.36f;
    private const float LampSize = 0.27f;

    private readonly Transform _lit;
    private readonly MeshRenderer _litLens;
    private readonly MeshRenderer _halo;
    private readonly SignalMaterials _materials;
    private SignalState? _shown;

    private SignalHead(int junction, StreetAxis axis, Transform lit, MeshRenderer litLens, MeshRenderer halo, SignalMaterials materials)
    {
        Junction = junction;
        Axis = axis;
        _lit = lit;
        _litLens = litLens;
        _halo = halo;
        _materials = materials;
    }

    /// <summary>Index of the junction in the lights' table.</summary>
    public int Junction { get; }

    public StreetAxis Axis { get; }

    /// <summary>The lamp lit now; none before the first <see cref="Show"/>.</summary>
    public SignalState? Shown => _shown;

    /// <param name="at">Foot of the pole on the ground.</param>
    /// <param name="facing">Ground direction the lamps face (towards the cars they serve).</param>
    public static SignalHead Build(SceneObject parent, SignalMaterials m, int junction, StreetAxis axis, Vector2 at, Vector2 facing)
    {
        var pole = new SceneObject(parent.Engine, "Signal", parent) { IsStatic = true };
        pole.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        pole.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(facing.X, facing.Y) * 180f / MathF.PI, 0);
        var headHeight = PoleHeight + (LampSpacing * 1.5f);
        Props.Prop(pole, "Pole", MeshShape.Cylinder, m.Pole, new Vector3(0, headHeight / 2, 0), new Vector3(0.14f, headHeight, 0.14f));
        Props.Prop(pole, "Housing", MeshShape.Box, m.Housing, new Vector3(0, headHeight, 0.12f), new Vector3(0.42f, LampSpacing * 3.3f, 0.24f));
        Props.Prop(pole, "Visor", MeshShape.Box, m.Housing, new Vector3(0, headHeight + (LampSpacing * 1.75f), 0.3f), new Vector3(0.44f, 0.05f, 0.2f));
        foreach (var state in new[] { SignalState.Red, SignalState.Amber, SignalState.Green })
            Props.Prop(pole, "Lens", MeshShape.Cylinder, m.Dim(state), LampAt(state, headHeight), LensScale).Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        var lit = new SceneObject(parent.Engine, "LitLamp", pole);
        var litLens = Props.Part(lit, "Lens", MeshShape.Cylinder, m.Lit(SignalState.Red), Vector3.Zero, LensScale * 1.02f);
        litLens.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var halo = Props.Part(lit, "Halo", MeshShape.Plane, m.Halo(SignalState.Red), new Vector3(0, 0, 0.04f), new Vector3(0.62f, 1, 0.62f));
        halo.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var head = new SignalHead(junction, axis, lit.Transform, litLens, halo, m);
        lit.Transform.LocalPosition = LampAt(SignalState.Red, headHeight);
        return head;
    }

    /// <summary>Lights the lamp of <paramref name="state"/>; nothing changes while it stays the same.</summary>
    public void Show(SignalState state)
    {
        if (_shown == state)
            return;
        _shown = state;
        _lit.LocalPosition = LampAt(state, PoleHeight + (LampSpacing * 1.5f));
        _litLens.Material = _materials.Lit(state);
        _halo.Material = _materials.Halo(state);
    }

    private static Vector3 LensScale => new(LampSize, 0.05f, LampSize);

    private static Vector3 LampAt(SignalState state, float headHeight)
    {
        var slot = state switch { SignalState.Red => 1, SignalState.Amber => 0, _ => -1 };
        return new Vector3(0, headHeight + (slot * LampSpacing), 0.25f);
    }
}
