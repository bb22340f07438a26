using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Store;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The saved look of one car: its paint colour (or a showroom colour kept over it), its rim design and its body texture, read from
/// the progress store under keys the game names (by default "color" + vehicle index, car id +
/// "RingID" and car id + "TextureID"). Every scene that shows a car the player owns applies it.
/// </summary>
public sealed class VehicleCustomisation : Component
{
    /// <summary>Position of the car in the shared vehicle order.</summary>
    public int VehicleIndex;

    /// <summary>Identifier used in rim and texture keys.</summary>
    public int CarId;

    /// <summary>The car's own body material; its colour is the paint, its main texture the body texture.</summary>
    public Material? Paint;

    public Color[] PaintColors = [];

    /// <summary>Body colours bought in the showroom, by stored number; a kept one goes on over the paint.</summary>
    public Color[] KeptColours = [];

    /// <summary>Key of the kept showroom colour by car id; with none, only the paint colours the body.</summary>
    public Func<int, string>? KeptColourKey;

    /// <summary>Wheels whose children "Rim0", "Rim1", … are the rim meshes; exactly one is shown.</summary>
    public Transform[] Wheels = [];

    /// <summary>How many rim meshes each wheel carries.</summary>
    public int RimStyles;

    /// <summary>The car's own rim material, which a design's colour goes on.</summary>
    public Material? RimMaterial;

    /// <summary>The designs a stored rim number means; with none, the number is the rim mesh itself.</summary>
    public RimDesign[] RimDesigns = [];

    /// <summary>Body textures by stored number; an empty entry means the plain paint.</summary>
    public Texture?[] BodyTextures = [];

    public Func<int, string> PaintKey = n => "color" + n;
    public Func<int, string> RimKey = id => id + "RingID";
    public Func<int, string> TextureKey = id => id + "TextureID";

    /// <summary>Applies the stored paint, rims and texture; an index outside the tables falls back to the first entry.</summary>
    public void ApplySaved(ProgressStore store)
    {
        if (Paint is not null && PaintColors.Length > 0)
            Paint.Color = PaintColors[Stored(store, PaintKey(VehicleIndex), PaintColors.Length, $"paint colour {{0}} for vehicle {VehicleIndex}; using the first colour")];
        if (Paint is not null && KeptColour(store) is { } kept)
            Paint.Color = kept;
        if (RimDesigns.Length > 0)
        {
            var design = RimDesigns[Stored(store, RimKey(CarId), RimDesigns.Length, $"rim set {{0}} for car {CarId}; using the first set")];
            ShowRims(design.Style);
            RimMaterial?.Color = design.Colour;
        }
        else if (RimStyles > 0)
        {
            ShowRims(Stored(store, RimKey(CarId), RimStyles, $"rim set {{0}} for car {CarId}; using the first set"));
        }
        if (Paint is not null && BodyTextures.Length > 0)
        {
            var texture = BodyTextures[Stored(store, TextureKey(CarId), BodyTextures.Length, $"body texture {{0}} for car {CarId}; using the first")];
            Paint.MainTexture = texture;
            // A textured body carries its own colours: the paint no longer tints it.
            if (texture is not null)
                Paint.Color = Color.White;
        }
    }

    /// <summary>The showroom colour kept over the paint, if any: kept only while it is the newest choice, as picking a paint takes the key away.</summary>
    public Color? KeptColour(ProgressStore store)
    {
        if (KeptColourKey?.Invoke(CarId) is not { } key || !store.HasKey(key) || KeptColours.Length == 0)
            return null;
        return KeptColours[Stored(store, key, KeptColours.Length, $"showroom colour {{0}} for car {CarId}; using the first")];
    }

    public void ShowRims(int style)
    {
        foreach (var wheel in Wheels)
        {
            for (var i = 0; i < RimStyles; i++)
                wheel.GameObject.FindChild("Rim" + i)?.SetActive(i == style);
        }
    }

    /// <summary>Applies the saved look to the vehicle the player drives now, if there is one.</summary>
    public static void ApplyToActivePlayer(Engine engine)
    {
        if (PlayerVehicles.Of(engine).Active?.GetComponent<VehicleCustomisation>() is { } custom)
            custom.ApplySaved(engine.Store);
    }

    private int Stored(ProgressStore store, string key, int count, string problem)
    {
        var value = store.GetInt(key);
        if (value >= 0 && value < count)
            return value;
        Log.Error("Invalid " + string.Format(System.Globalization.CultureInfo.InvariantCulture, problem, value) + ".");
        return 0;
    }
}
