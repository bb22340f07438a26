using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>Shared by every renderer that uses it: changing it changes them all.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture? MainTexture { get; set; }

    /// <summary>Scrolls the texture (moving belts, flowing water).</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself (lamps, the goal marker); black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>
    /// Light given off texel by texel (lit windows): the picture's colour times its alpha, added as
    /// <see cref="Emission"/> is, laid on with the main texture's scale and offset.
    /// </summary>
    public Texture? EmissionMap { get; set; }

    /// <summary>
    /// 0..1: how much the surface shines like a wet road: a glint of the sun and, at a glancing
    /// look, the sky's horizon colour mirrored in it.
    /// </summary>
    public float Gloss { get; set; }

    /// <summary>
    /// Light added to what lies behind, unlit (lamp halos, headlight pools): the colour times the
    /// texture, scaled by the alpha, so an alpha below one also keeps it with the see-through surfaces.
    /// </summary>
    public bool Additive { get; set; }

    public Material Clone(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        if (name is not null)
            copy.Name = name;
        return copy;
    }
}
