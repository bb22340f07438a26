namespace Curbside.Game.Content;

/// <summary>The picture of the speed gauge's ring: white, soft-edged, see-through inside and out, for tinting and a radial fill.</summary>
public static class GaugeRing
{
    public static Texture Make(int size, float thickness)
    {
        var texture = new Texture("Gauge ring", size, size) { Repeat = false };
        var centre = (size - 1) / 2f;
        var outer = size / 2f;
        var inner = outer - (thickness * size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                // One pixel of fade at each edge keeps the ring smooth when scaled.
                var alpha = Math.Clamp(Math.Min(outer - r, r - inner), 0f, 1f);
                texture.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        }
        return texture;
    }
}
