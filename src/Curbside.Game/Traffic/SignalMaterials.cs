using Curbside.Game.Content;

namespace Curbside.Game.Traffic;

/// <summary>
/// The materials every signal head shares: the housing, dim lenses for the lamps that are off, and
/// for the one that is on a lens that glows and a halo round it, bright enough to read at night.
/// </summary>
public sealed class SignalMaterials
{
    private static readonly Color s_red = Color.FromHex("#ff3b2f");
    private static readonly Color s_amber = Color.FromHex("#ffb21e");
    private static readonly Color s_green = Color.FromHex("#35e07a");

    private readonly Material[] _lit;
    private readonly Material[] _halo;
    private readonly Material[] _dim;

    private SignalMaterials(Texture glow)
    {
        Color[] colours = [s_green, s_amber, s_red];
        _lit = Array.ConvertAll(colours, c => new Material("Signal lamp lit", c) { Emission = c * 0.95f });
        _halo = Array.ConvertAll(colours, c => new Material("Signal halo", c.WithAlpha(0.8f)) { MainTexture = glow, Additive = true });
        _dim = Array.ConvertAll(colours, c => new Material("Signal lamp off", c * 0.22f));
    }

    public Material Housing { get; } = new("Signal housing", Color.FromHex("#23262b"));

    public Material Pole { get; } = new("Signal pole", Color.FromHex("#50565e"));

    public static SignalMaterials Of(Engine engine)
    {
        var holder = engine.RunValue<Holder>();
        return holder.Materials ??= new SignalMaterials(SurfaceTextures.Of(engine).Glow);
    }

    public Material Lit(SignalState state) => _lit[(int)state];

    public Material Halo(SignalState state) => _halo[(int)state];

    public Material Dim(SignalState state) => _dim[(int)state];

    /// <summary>The run's one set.</summary>
    private sealed class Holder
    {
        public SignalMaterials? Materials;
    }
}
