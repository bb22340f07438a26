using Curbside.Game.World;

namespace Curbside.Game.Content;

/// <summary>
/// Every shared material of the game's scenes for one time of day and ground cover: grounds, props, level pieces and
/// the parts cars share. Their textures are the run's <see cref="SurfaceTextures"/>, so building all
/// twenty levels paints each surface only once, and static parts of one material batch together.
/// After dark, cones, lamps and arrows glow.
/// </summary>
public sealed class MaterialCatalogue
{
    public const int ContainerColorCount = 5;
    public const int BuildingStyleCount = 3;

    private readonly Dictionary<(Material, Vector2), Material> _tiled = [];

    private MaterialCatalogue(SurfaceTextures t, CarMaterials cars, TimeOfDay time)
    {
        Cars = cars;
        var dark = time == TimeOfDay.Dark;
        var dusk = time == TimeOfDay.Dusk;
        var white = Palette.White;
        Asphalt = new Material("Asphalt", Color.White) { MainTexture = t.Asphalt };
        Concrete = new Material("Concrete floor", Color.White) { MainTexture = t.Concrete };
        Grass = new Material("Grass", Color.White) { MainTexture = t.Grass, TextureScale = new Vector2(80, 80) };
        Gravel = new Material("Gravel", Color.White) { MainTexture = t.Gravel, TextureScale = new Vector2(60, 60) };
        Paint = new Material("Bay paint", Palette.LaneWhite) { MainTexture = t.WornPaint, Emission = dark ? Palette.LaneWhite * 0.12f : Color.Black };
        PaintYellow = new Material("Yellow paint", Palette.LaneYellow) { MainTexture = t.WornPaint, Emission = dark ? Palette.LaneYellow * 0.12f : Color.Black };
        GoalPaint = new Material("Goal paint", Palette.Goal) { Emission = Palette.Goal * (dark ? 0.8f : 0.5f) };
        GoalGlow = new Material("Goal glow", Palette.Goal.WithAlpha(0.45f)) { Emission = Palette.Goal * 0.9f };
        Cone = new Material(dark ? "Lit cone" : "Cone", Palette.Cone) { Emission = dark ? Palette.Cone * 0.75f : Color.Black };
        ConeBand = new Material(dark ? "Lit cone band" : "Cone band", white) { Emission = dark ? white * 0.6f : Color.Black };
        White = new Material("White", white);
        Barrier = new Material("Barrier", Color.White)
        {
            MainTexture = t.BarrierStripes,
            TextureScale = new Vector2(3, 1),
            Emission = dark ? Color.FromHex("#ffffff") * 0.18f : Color.Black,
        };
        Hazard = new Material("Hazard stripes", Color.White) { MainTexture = t.HazardStripes, TextureScale = new Vector2(2, 1) };
        Block = new Material("Concrete", Color.White) { MainTexture = t.Concrete, TextureScale = new Vector2(0.5f, 0.5f) };
        Kerb = new Material("Kerb", Color.White) { MainTexture = t.KerbStripes, TextureScale = new Vector2(6, 1) };
        FencePost = new Material("Fence post", Color.FromHex("#3d5a4a"));
        FenceMesh = new Material("Fence mesh", Color.FromHex("#8fa39a").WithAlpha(0.55f));
        Containers =
        [
            Ribbed(t, "#b8402f"), Ribbed(t, "#2f6fb8"), Ribbed(t, "#2e7d57"), Ribbed(t, "#d9822b"), Ribbed(t, "#7f8c8d"),
        ];
        Buildings =
        [
            new Material("Office front", Color.White) { MainTexture = t.OfficeFront, Emission = dark || dusk ? Color.FromHex("#3a3320") : Color.Black },
            new Material("Flats front", Color.White) { MainTexture = t.FlatsFront, Emission = dark || dusk ? Color.FromHex("#3a3320") : Color.Black },
            new Material("Shed wall", Color.FromHex("#b9c0c4")) { MainTexture = t.Ribbed },
        ];
        Brick = new Material("Brick", Color.White) { MainTexture = t.Brick };
        Roof = new Material("Roof", Palette.Concrete);
        Trim = new Material("Trim", Palette.Trim);
        Pole = new Material("Lamp pole", Color.FromHex("#5b6169"));
        LampHead = new Material("Lamp head", Color.FromHex("#fff3cf")) { Emission = dark ? Color.FromHex("#ffe9a8") : dusk ? Color.FromHex("#d8c58a") : Color.Black };
        LampPool = dark || dusk
            ? new Material("Lamp pool", Color.FromHex("#ffd98a").WithAlpha(dark ? 0.8f : 0.4f)) { MainTexture = t.Glow, Additive = true }
            : null;
        Arrow = new Material("Route arrow", Palette.Accent) { Emission = Palette.Accent * (dark ? 0.6f : 0.25f) };
        Bark = new Material("Bark", Palette.Bark);
        Leaves = new Material("Leaves", Palette.Leaves);
        WheelStop = new Material("Wheel stop", Palette.LaneYellow) { Emission = Palette.LaneYellow * (dark ? 0.4f : 0.1f) };
        Door = new Material("Roller door", Color.FromHex("#c9ced6")) { MainTexture = t.Ribbed, TextureScale = new Vector2(1, 1) };
        GatePaint = new Material("Gate", Palette.LaneYellow) { Emission = dark ? Palette.LaneYellow * 0.35f : Color.Black };
        Rail = new Material("Rail", Color.FromHex("#6b7078"));
    }

    public Material Asphalt { get; }

    public Material Concrete { get; }

    public Material Grass { get; }

    public Material Gravel { get; }

    public Material Paint { get; }

    public Material PaintYellow { get; }

    public Material GoalPaint { get; }

    public Material GoalGlow { get; }

    public Material Cone { get; }

    public Material ConeBand { get; }

    public Material White { get; }

    public Material Barrier { get; }

    public Material Hazard { get; }

    public Material Block { get; }

    public Material Kerb { get; }

    public Material FencePost { get; }

    public Material FenceMesh { get; }

    public IReadOnlyList<Material> Containers { get; }

    public IReadOnlyList<Material> Buildings { get; }

    public Material Brick { get; }

    public Material Roof { get; }

    public Material Trim { get; }

    public Material Pole { get; }

    public Material LampHead { get; }

    /// <summary>The light a street lamp throws on the ground once it is lit (dusk and dark); none by day.</summary>
    public Material? LampPool { get; }

    public Material Arrow { get; }

    public Material Bark { get; }

    public Material Leaves { get; }

    public Material WheelStop { get; }

    public Material Door { get; }

    public Material GatePaint { get; }

    public Material Rail { get; }

    /// <summary>The parts cars share; the same set at every time of day.</summary>
    public CarMaterials Cars { get; }

    /// <summary>
    /// A copy of <paramref name="surface"/> whose texture repeats <paramref name="repeats"/> times
    /// across a part, for a ground or wall bigger or smaller than the usual; asking again gives the same copy.
    /// </summary>
    public Material Tiled(Material surface, Vector2 repeats)
    {
        if (!_tiled.TryGetValue((surface, repeats), out var copy))
        {
            copy = surface.Clone($"{surface.Name} x{repeats.X}");
            copy.TextureScale = repeats;
            _tiled[(surface, repeats)] = copy;
        }
        return copy;
    }

    /// <summary>The run's daylight set, which is also the one cars share whatever the hour.</summary>
    public static MaterialCatalogue Of(Engine engine) => For(engine, TimeOfDay.Day);

    /// <summary>The set for a time of day and what lies on the ground in this run, made on first use.</summary>
    public static MaterialCatalogue For(Engine engine, TimeOfDay time, GroundCover cover = GroundCover.Dry)
    {
        var sets = engine.RunValue<Cache>().Sets;
        if (!sets.TryGetValue((time, cover), out var set))
        {
            var surfaces = SurfaceTextures.Of(engine);
            surfaces.PaintAll();
            set = new MaterialCatalogue(surfaces, engine.RunValue<CarMaterials>(), time);
            GroundDressing.Apply(set, cover, surfaces);
            sets[(time, cover)] = set;
        }
        return set;
    }

    private static Material Ribbed(SurfaceTextures t, string hex) =>
        new($"Container {hex}", Color.FromHex(hex)) { MainTexture = t.Ribbed, TextureScale = new Vector2(2, 1) };

    /// <summary>The run's material sets, one per time of day and ground cover.</summary>
    private sealed class Cache
    {
        public Dictionary<(TimeOfDay, GroundCover), MaterialCatalogue> Sets { get; } = [];
    }
}
