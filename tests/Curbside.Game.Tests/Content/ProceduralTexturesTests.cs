/*
 * Checks the generated textures pixel by pixel: the same seed repeats a picture, opaque pixels
 * throughout, no visible seam where a tile wraps, and asphalt close to its palette colour. The
 * Textures table turns each painter into a function of the seed alone, so the two theories run
 * over every entry. A new painter gets both checks by being added there.
 */
using Curbside.Game.Content;
using Curbside.Game.Weather;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Tests.Content;

public class ProceduralTexturesTests
{
    /// <summary>
    /// The snowed, puddled and strewn entries paint their base with a fixed seed, so the seed under
    /// test changes only the cover on top.
    /// </summary>
    public static TheoryData<string, Func<int, Texture>> Textures => new()
    {
        { "asphalt", seed => ProceduralTextures.Asphalt(64, seed) },
        { "grass", seed => ProceduralTextures.Grass(64, seed) },
        { "paint", seed => ProceduralTextures.WornPaint(64, seed) },
        { "windows", seed => ProceduralTextures.WindowGrid(64, 4, 3, Color.FromHex("#d9c8a9"), Color.FromHex("#6f94b5"), seed) },
        { "caustics", seed => WeatherTextures.Caustics(64, seed) },
        { "snowed asphalt", seed => GroundCoverTextures.Snowed(ProceduralTextures.Asphalt(64, 3), 0.5f, seed) },
        { "puddled asphalt", seed => GroundCoverTextures.Puddled(ProceduralTextures.Asphalt(64, 3), 0.3f, seed) },
        { "leaves on grass", seed => GroundCoverTextures.Strewn(ProceduralTextures.Grass(64, 5), [Color.FromHex("#d9822b"), Color.FromHex("#b8402f")], 0.4f, seed) },
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void The_same_seed_paints_the_same_picture_and_another_seed_a_different_one(string name, Func<int, Texture> paint)
    {
        Assert.Equal(paint(3).Pixels, paint(3).Pixels);
        Assert.NotEqual(paint(3).Pixels, paint(4).Pixels);
        // Each pixel takes four values with alpha last, so indices 3, 7, 11 and so on must be 255.
        Assert.True(paint(3).Pixels.Where((_, i) => i % 4 == 3).All(a => a == 255), $"{name} has see-through pixels");
    }

    [Theory]
    [MemberData(nameof(Textures))]
    public void Opposite_edges_meet_without_a_seam(string name, Func<int, Texture> paint)
    {
        var t = paint(7);
        // Neighbouring columns inside differ by some amount; the wrap from the last column to the
        // first must not differ much more than that.
        double Step(int x0, int x1) => Enumerable.Range(0, t.Height).Average(y => Difference(t, x0, y, x1, y));
        var inside = Enumerable.Range(0, t.Width - 1).Average(x => Step(x, x + 1));
        // The limit scales with the texture's own roughness: an inside step of 4 allows a seam
        // below 14. The added 2 leaves room for nearly flat textures, where three times almost
        // nothing would fail on rounding.
        Assert.True(Step(t.Width - 1, 0) < (inside * 3) + 2, $"{name}: seam {Step(t.Width - 1, 0):F1} vs {inside:F1} inside");
    }

    [Fact]
    public void Asphalt_stays_near_its_palette_colour_with_lighter_patches()
    {
        var t = ProceduralTextures.Asphalt(128, 3);
        var luminance = Enumerable.Range(0, t.Width * t.Height).Select(i => (t.Pixels[i * 4] + t.Pixels[(i * 4) + 1] + t.Pixels[(i * 4) + 2]) / 3.0).ToList();
        // The palette colour averages (59 + 63 + 69) / 3, about 63.7, so the mean must lie between
        // 57.7 and 73.7 and the brightest pixel above 75.7.
        var baseLevel = (0x3b + 0x3f + 0x45) / 3.0;

        Assert.InRange(luminance.Average(), baseLevel - 6, baseLevel + 10);
        Assert.True(luminance.Max() > baseLevel + 12, "no lighter patches");
    }

    /// <summary>
    /// Adds up the red, green and blue differences and leaves alpha out. The index is (row * width
    /// + column) * 4: column 1 of row 2 in a texture 64 wide starts at (128 + 1) * 4 = 516.
    /// </summary>
    private static int Difference(Texture t, int x0, int y0, int x1, int y1)
    {
        var a = ((y0 * t.Width) + x0) * 4;
        var b = ((y1 * t.Width) + x1) * 4;
        return Math.Abs(t.Pixels[a] - t.Pixels[b]) + Math.Abs(t.Pixels[a + 1] - t.Pixels[b + 1]) + Math.Abs(t.Pixels[a + 2] - t.Pixels[b + 2]);
    }
}
