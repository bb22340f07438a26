using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Content;

/// <summary>Shared materials of the props; make one set per scene (textures are painted when it is made).</summary>
public sealed class PropMaterials
{
    public Material Grass { get; } = new("Grass", Color.White)
    {
        MainTexture = ProceduralTextures.Grass(128, 5),
        TextureScale = new Vector2(150, 150),
    };

    public Material Asphalt { get; } = new("Asphalt", Color.White)
    {
        MainTexture = ProceduralTextures.Asphalt(256, 3),
        TextureScale = new Vector2(4.5f, 3.5f),
    };

    public Material Paint { get; } = new("Bay paint", Palette.LaneWhite) { MainTexture = ProceduralTextures.WornPaint(64, 9) };

    public Material Goal { get; } = new("Goal paint", Palette.Goal) { Emission = Palette.Goal * 0.45f };

    public Material Kerb { get; } = new("Kerb", Color.White)
    {
        MainTexture = ProceduralTextures.Stripes(64, Palette.KerbLight, Palette.KerbRed, 1),
        TextureScale = new Vector2(36, 1),
    };

    public Material ConeOrange { get; } = new("Cone", Palette.Cone);

    public Material White { get; } = new("White", Color.FromHex("#f7f7f2"));

    public Material Barrier { get; } = new("Barrier", Color.White)
    {
        MainTexture = ProceduralTextures.Stripes(64, Palette.BarrierRed, Color.FromHex("#f7f7f2"), 1),
        TextureScale = new Vector2(4, 1),
    };

    public Material Walls { get; } = new("Walls", Color.White)
    {
        MainTexture = ProceduralTextures.WindowGrid(256, 4, 3, Color.FromHex("#d9c8a9"), Color.FromHex("#6f94b5"), 21),
        TextureScale = new Vector2(2, 2),
    };

    public Material Roof { get; } = new("Roof", Palette.Concrete);

    public Material Trim { get; } = new("Trim", Palette.Trim);

    public Material Glass { get; } = new("Glass", Palette.Glass);

    public Material Tyre { get; } = new("Tyre", Palette.Tyre);

    public Material Chrome { get; } = new("Rim", Palette.Chrome);

    public Material HeadLamp { get; } = new("Head lamp", Color.FromHex("#fff6d8")) { Emission = Color.FromHex("#fff2c0") * 0.6f };

    public Material BrakeLamp { get; } = new("Brake lamp", Color.FromHex("#b3261e")) { Emission = Color.FromHex("#b3261e") * 0.3f };

    public Material Bark { get; } = new("Bark", Color.FromHex("#7a5533"));

    public Material Leaves { get; } = new("Leaves", Color.FromHex("#4f8f3a"));
}
