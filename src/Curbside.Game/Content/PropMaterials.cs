/*
 * Builds one set of materials per instance, while the textures beneath come from the engine's
 * run-wide set and are shared between instances. Textured materials are made in the constructor
 * because they need the engine; plain coloured ones need only the palette.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Content;

/// <summary>The materials of the props a scene is dressed with, on the run's shared <see cref="SurfaceTextures"/>.</summary>
public sealed class PropMaterials
{
    public PropMaterials(Engine engine)
    {
        var t = SurfaceTextures.Of(engine);
        // Reading a texture here paints it if nothing has yet. White leaves the painted colours
        // untinted.
        Grass = new Material("Grass", Color.White) { MainTexture = t.Grass, TextureScale = new Vector2(150, 150) };
        Asphalt = new Material("Asphalt", Color.White) { MainTexture = t.Asphalt, TextureScale = new Vector2(4.5f, 3.5f) };
        // The worn paint texture is only shades of grey, so the material colour supplies the hue.
        Paint = new Material("Bay paint", Palette.LaneWhite) { MainTexture = t.WornPaint };
        Kerb = new Material("Kerb", Color.White) { MainTexture = t.KerbStripes, TextureScale = new Vector2(36, 1) };
        Barrier = new Material("Barrier", Color.White) { MainTexture = t.BarrierStripes, TextureScale = new Vector2(4, 1) };
        // The front has 4 by 3 windows per tile, so a scale of 2 gives 8 by 6.
        Walls = new Material("Walls", Color.White) { MainTexture = t.OfficeFront, TextureScale = new Vector2(2, 2) };
    }

    public Material Grass { get; }

    public Material Asphalt { get; }

    public Material Paint { get; }

    /// <summary>
    /// Emission at 0.45 of the base colour keeps the same hue.
    /// </summary>
    public Material Goal { get; } = new("Goal paint", Palette.Goal) { Emission = Palette.Goal * 0.45f };

    public Material Kerb { get; }

    public Material ConeOrange { get; } = new("Cone", Palette.Cone);

    public Material White { get; } = new("White", Palette.White);

    public Material Barrier { get; }

    public Material Walls { get; }

    public Material Roof { get; } = new("Roof", Palette.Concrete);

    public Material Trim { get; } = new("Trim", Palette.Trim);

    public Material Bark { get; } = new("Bark", Palette.Bark);

    public Material Leaves { get; } = new("Leaves", Palette.Leaves);
}
