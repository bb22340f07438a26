namespace Curbside.Game.Content;

/// <summary>
/// The run's painted surfaces, shared by every scene's materials. Each is painted once, the first
/// time it is asked for or when a material set paints them all at once, so reloading a scene paints
/// nothing.
/// </summary>
public sealed class SurfaceTextures
{
    private Texture? _asphalt;
    private Texture? _grass;
    private Texture? _wornPaint;
    private Texture? _barrierStripes;
    private Texture? _hazardStripes;
    private Texture? _kerbStripes;
    private Texture? _officeFront;
    private Texture? _flatsFront;
    private Texture? _concrete;
    private Texture? _gravel;
    private Texture? _ribbed;
    private Texture? _brick;
    private Texture? _glow;
    private Texture? _beam;

    public static SurfaceTextures Of(Engine engine) => engine.RunValue<SurfaceTextures>();

    /// <summary>
    /// Paints every surface not painted yet, side by side on the spare cores, for a set of
    /// materials that uses them all; one after another they were a good part of a scene's start.
    /// </summary>
    public void PaintAll() => Parallel.Invoke(
        () => _ = Asphalt, () => _ = Grass, () => _ = WornPaint, () => _ = BarrierStripes, () => _ = HazardStripes,
        () => _ = KerbStripes, () => _ = OfficeFront, () => _ = FlatsFront, () => _ = Concrete, () => _ = Gravel,
        () => _ = Ribbed, () => _ = Brick, () => _ = Glow, () => _ = Beam);

    public Texture Asphalt => _asphalt ??= ProceduralTextures.Asphalt(256, 3);

    public Texture Grass => _grass ??= ProceduralTextures.Grass(128, 5);

    public Texture WornPaint => _wornPaint ??= ProceduralTextures.WornPaint(64, 9);

    public Texture BarrierStripes => _barrierStripes ??= ProceduralTextures.Stripes(64, Palette.BarrierRed, Palette.White, 1);

    public Texture HazardStripes => _hazardStripes ??= ProceduralTextures.Stripes(64, Palette.LaneYellow, Color.FromHex("#1f2023"), 2);

    public Texture KerbStripes => _kerbStripes ??= ProceduralTextures.Stripes(64, Palette.KerbLight, Palette.KerbRed, 1);

    public Texture OfficeFront => _officeFront ??= ProceduralTextures.WindowGrid(128, 4, 3, Color.FromHex("#d9c8a9"), Color.FromHex("#6f94b5"), 21);

    public Texture FlatsFront => _flatsFront ??= ProceduralTextures.WindowGrid(128, 3, 4, Color.FromHex("#c7b8c9"), Color.FromHex("#5e7f99"), 23);

    public Texture Concrete => _concrete ??= ProceduralTextures.Concrete(128, 17);

    public Texture Gravel => _gravel ??= ProceduralTextures.Gravel(128, 29);

    public Texture Ribbed => _ribbed ??= ProceduralTextures.Ribbed(64, 8, 13);

    public Texture Brick => _brick ??= ProceduralTextures.Brick(128, 8, 31);

    public Texture Glow => _glow ??= LightTextures.Glow(64);

    public Texture Beam => _beam ??= LightTextures.Beam(64);
}
