namespace Curbside.Desktop.Rendering;

/// <summary>How the lit shader colours a surface; the values are the shader's own.</summary>
public enum SurfaceShading
{
    /// <summary>Sun, sky light and emission.</summary>
    Lit = 0,

    /// <summary>Its colour as it is (blob shadows).</summary>
    Unlit = 1,

    /// <summary>Unlit light added to the picture (halos, headlight pools), fading out in the fog.</summary>
    Glow = 2,
}
