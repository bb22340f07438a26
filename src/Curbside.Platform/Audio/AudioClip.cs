namespace Curbside.Platform.Audio;

/// <summary>A mono sound in memory, usually synthesised by the game's own code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Samples in -1..1.</summary>
    public float[] Samples { get; }

    public double Length => SampleRate > 0 ? (double)Samples.Length / SampleRate : 0;
}
