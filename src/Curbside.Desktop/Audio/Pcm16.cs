namespace Curbside.Desktop.Audio;

/// <summary>Float samples in -1..1 to signed 16-bit PCM, clipping what is louder and silencing what is not a number.</summary>
public static class Pcm16
{
    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
        }
        return pcm;
    }
}
