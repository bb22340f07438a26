/*
 * Converts one array: factor 32767 takes 0.5 to 16383.5, expected as 16384; NaN and infinity both
 * become silence.
 */
using Curbside.Desktop.Audio;

namespace Curbside.Desktop.Tests.Audio;

public class Pcm16Tests
{
    [Fact]
    public void Samples_scale_to_16_bits_clipping_loud_ones_and_silencing_non_numbers()
    {
        float[] samples = [0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN, float.PositiveInfinity];

        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0, 0 }, Pcm16.FromFloats(samples));
    }
}
