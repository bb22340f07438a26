namespace Curbside.Game.Content;

/// <summary>
/// The materials every car shares: glass, black plastics, chrome, tyres, the rim styles, unlit
/// lenses for parked cars and one paint per colour for them, so parked cars batch together. A car
/// the player drives gets its own paint and lamps, which the garage and its lamps change.
/// </summary>
public sealed class CarMaterials
{
    /// <summary>Rim meshes every player car's wheels carry; the garage's designs are these in their colours.</summary>
    public const int RimStyleCount = 6;

    private readonly Dictionary<Color, Material> _paints = [];

    public Material Glass { get; } = new("Car glass", Palette.Glass) { Emission = Color.FromHex("#0d141c"), MainTexture = LightTextures.GlassStreaks(64) };

    public Material Plastic { get; } = new("Car plastic", Palette.Trim);

    public Material Chrome { get; } = new("Chrome", Palette.Chrome);

    public Material Tyre { get; } = new("Tyre", Palette.Tyre);

    /// <summary>The rims of parked and traffic cars (their first rim mesh), in the first design's colour.</summary>
    public Material Rims { get; } = new("Rims", RimDesigns.All[0].Colour);

    public Material HeadlightLens { get; } = new("Headlight lens", Color.FromHex("#dfe6ec"));

    public Material TailLens { get; } = new("Tail lens", Color.FromHex("#c42a20"));

    public Material IndicatorLens { get; } = new("Indicator lens", Color.FromHex("#e08a1e"));

    public Material ReverseLens { get; } = new("Reverse lens", Color.FromHex("#cfd3d6"));

    /// <summary>The shared paint of parked and traffic cars of one colour.</summary>
    public Material Paint(Color color)
    {
        if (!_paints.TryGetValue(color, out var paint))
        {
            paint = new Material($"Car paint {color.R:0.00} {color.G:0.00} {color.B:0.00}", color);
            _paints[color] = paint;
        }
        return paint;
    }
}
