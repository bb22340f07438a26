namespace Curbside.Desktop.Rendering;

/// <summary>
/// A picture and every smaller level down to one pixel, each the 2×2 average of the one above,
/// laid end to end as Raylib uploads them. Made on the CPU: the GL driver's own mipmap pass
/// costs a shader compile under software GL, a good part of the first frame.
/// </summary>
public static class MipChain
{
    /// <summary>The levels of an RGBA8 picture and how many there are.</summary>
    public static (byte[] Pixels, int Levels) Build(byte[] rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        var levels = 1;
        var total = rgba.Length;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += w * h * 4;
        }
        var pixels = new byte[total];
        rgba.CopyTo(pixels, 0);
        var source = 0;
        var target = rgba.Length;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Halve(pixels, source, w, h, target, nw, nh);
            source = target;
            target += nw * nh * 4;
            (w, h) = (nw, nh);
        }
        return (pixels, levels);
    }

    private static void Halve(byte[] p, int source, int w, int h, int target, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = Math.Min((y * 2) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = p[source + ((((y0 * w) + x0) * 4) + c)] + p[source + ((((y0 * w) + x1) * 4) + c)]
                              + p[source + ((((y1 * w) + x0) * 4) + c)] + p[source + ((((y1 * w) + x1) * 4) + c)];
                    p[target + ((((y * nw) + x) * 4) + c)] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
