/*
 * Paints a white square texture in which only alpha varies, computed from each pixel centre's
 * distance to the middle.
 */
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>A soft round spot: opaque in the middle, fading to nothing at the rim.</summary>
public static class BlobShadowTexture
{
    public static Texture Create(int size = 64)
    {
        var texture = new Texture("Blob shadow", size, size) { Repeat = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size * 2f) - 1f;
                var dy = ((y + 0.5f) / size * 2f) - 1f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // Full alpha holds to r = 0.45, then smoothsteps to 0 at r = 1: r = 0.725 gives t
                // = 0.5, alpha 0.5.
                var t = Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f);
                var alpha = 1f - (t * t * (3f - (2f * t)));
                texture.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        }
        return texture;
    }
}
