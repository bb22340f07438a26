namespace Curbside.Platform.Audio;

/// <summary>
/// Sounds made from waveforms by our own code. Loops hold a whole number of cycles, so they
/// repeat without a click.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>An engine hum at 55 Hz (pitch it up with the revs): a pulse rich in low harmonics.</summary>
    public static AudioClip EngineLoop()
    {
        const double baseHz = 55;
        var samples = Fill(1.0, t =>
        {
            var p = Phase(baseHz, t);
            var firing = Math.Pow(Math.Max(0, Math.Sin(p)), 3);
            return (float)((0.55 * firing) + (0.25 * Math.Sin(2 * p)) + (0.12 * Math.Sin(3 * p + 0.4)) - 0.2);
        });
        return new AudioClip("engine", SampleRate, samples);
    }

    /// <summary>Tyre squeal: a wavering high tone over hiss.</summary>
    public static AudioClip TyreSqueal(int seed = 3)
    {
        var random = new Random(seed);
        var samples = Fill(1.0, t =>
        {
            var wobble = 1 + (0.03 * Math.Sin(Phase(6, t)));
            var tone = Math.Sin(Phase(880 * wobble, t)) + (0.4 * Math.Sin(Phase(1320 * wobble, t)));
            return (float)((0.35 * tone) + (0.15 * ((random.NextDouble() * 2) - 1)));
        });
        return new AudioClip("squeal", SampleRate, samples);
    }

    /// <summary>A two-tone car horn, loopable while held.</summary>
    public static AudioClip Horn()
    {
        var samples = Fill(0.5, t =>
            (float)(0.3 * (Soft(Math.Sin(Phase(420, t))) + Soft(Math.Sin(Phase(520, t))))));
        return new AudioClip("horn", SampleRate, samples);
    }

    /// <summary>The indicator relay's tick.</summary>
    public static AudioClip Tick() =>
        new("tick", SampleRate, Fill(0.03, t => (float)(Math.Sin(Phase(1900, t)) * Math.Exp(-t * 180))));

    /// <summary>A soft thump for a knock against something.</summary>
    public static AudioClip Thump() =>
        new("thump", SampleRate, Fill(0.25, t => (float)(0.9 * Math.Sin(Phase(70 - (60 * t), t)) * Math.Exp(-t * 16))));

    /// <summary>A plain tone with a short fade in and out.</summary>
    public static AudioClip Tone(string name, double hz, double seconds, double volume = 0.4) =>
        new(name, SampleRate, Fill(seconds, t => (float)(volume * Math.Sin(Phase(hz, t)) * Envelope(t, seconds))));

    /// <summary>Notes one after another: (frequency, seconds); 0 Hz is a rest.</summary>
    public static AudioClip Melody(string name, IReadOnlyList<(double Hz, double Seconds)> notes, double volume = 0.35)
    {
        var parts = new List<float>();
        foreach (var (hz, seconds) in notes)
        {
            var count = (int)(seconds * SampleRate);
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / SampleRate;
                var v = hz <= 0 ? 0 : volume * Envelope(t, seconds)
                    * ((0.7 * Math.Sin(Phase(hz, t))) + (0.3 * Math.Sin(Phase(hz * 2, t))));
                parts.Add((float)v);
            }
        }
        return new AudioClip(name, SampleRate, [.. parts]);
    }

    /// <summary>Samples of a function of time, clamped to -1..1.</summary>
    public static float[] Fill(double seconds, Func<double, float> wave)
    {
        var samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave((double)i / SampleRate), -1f, 1f);
        return samples;
    }

    private static double Phase(double hz, double t) => 2 * Math.PI * hz * t;

    private static double Soft(double x) => Math.Tanh(3 * x);

    private static double Envelope(double t, double length)
    {
        const double fade = 0.01;
        return Math.Min(1, Math.Min(t / fade, (length - t) / fade));
    }
}
