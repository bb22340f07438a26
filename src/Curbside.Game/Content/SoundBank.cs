namespace Curbside.Game.Content;

/// <summary>The game's own sounds, synthesised once per process and shared by every scene.</summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> s_click = new(() => Synth.Melody("click", [(1320, 0.025), (1760, 0.03)], 0.3));
    private static readonly Lazy<AudioClip> s_coin = new(() => Synth.Melody("coin", [(1318.5, 0.07), (1975.5, 0.16)], 0.3));
    private static readonly Lazy<AudioClip> s_success = new(() =>
        Synth.Melody("success", [(523.3, 0.12), (659.3, 0.12), (784, 0.12), (1046.5, 0.34)], 0.32));
    private static readonly Lazy<AudioClip> s_fail = new(() => new AudioClip("fail", Synth.SampleRate, Synth.Fill(0.7, t =>
        (float)(0.28 * Math.Sign(Math.Sin(2 * Math.PI * (140 - (50 * t)) * t)) * Math.Min(1, (0.7 - t) * 12)))));
    private static readonly Lazy<AudioClip> s_thump = new(Synth.Thump);
    private static readonly Lazy<AudioClip> s_music = new(() => MusicBed("music", [261.6, 329.6, 392, 329.6, 349.2, 440, 523.3, 440]));
    private static readonly Lazy<AudioClip> s_rev = new(() => new AudioClip("rev", Synth.SampleRate, Synth.Fill(1.1, t =>
        (float)(0.22 * Math.Sin(2 * Math.PI * (70 + (90 * t * t)) * t) * Math.Min(1, t * 20) * Math.Min(1, (1.1 - t) * 4)))));
    private static readonly Lazy<AudioClip> s_rain = new(Rainfall);
    private static readonly Lazy<AudioClip> s_wind = new(Gusts);
    private static readonly Lazy<AudioClip> s_sensorBeep = new(() => new AudioClip("sensor beep", Synth.SampleRate, Synth.Fill(SensorBeepSeconds, t =>
        (float)(0.3 * Math.Sin(2 * Math.PI * 2093 * t) * Fade(t, SensorBeepSeconds)))));
    private static readonly Lazy<AudioClip> s_menuMusic = new(() => MusicBed("menu music", [293.7, 370, 440, 370, 392, 493.9, 587.3, 493.9]));

    /// <summary>Length of <see cref="SensorBeep"/>; beeps this far apart run together into one tone.</summary>
    public const double SensorBeepSeconds = 0.08;

    public static AudioClip Click => s_click.Value;

    public static AudioClip Coin => s_coin.Value;

    public static AudioClip Success => s_success.Value;

    public static AudioClip Fail => s_fail.Value;

    public static AudioClip Thump => s_thump.Value;

    /// <summary>An engine blipped once: the start-up card's car rolling in.</summary>
    public static AudioClip Rev => s_rev.Value;

    /// <summary>The light looping bed under a level.</summary>
    public static AudioClip LevelMusic => s_music.Value;

    public static AudioClip MenuMusic => s_menuMusic.Value;

    /// <summary>The parking sensor's short high pip.</summary>
    public static AudioClip SensorBeep => s_sensorBeep.Value;

    /// <summary>Steady rain: a soft hiss with drops pattering through it, looping.</summary>
    public static AudioClip Rain => s_rain.Value;

    /// <summary>Wind rising and falling in gusts, looping; pitched down it is the murmur under water.</summary>
    public static AudioClip Wind => s_wind.Value;

    private static AudioClip Rainfall()
    {
        var random = new Random(5);
        double low = 0, drop = 0;
        var samples = Synth.Fill(3.0, t =>
        {
            var white = (random.NextDouble() * 2) - 1;
            // The hiss is the noise less its lowest part; drops are short bright clicks that die away fast.
            low += (white - low) * 0.08;
            if (random.NextDouble() < 0.004)
                drop = (random.NextDouble() * 0.8) + 0.2;
            drop *= 0.985;
            return (float)((0.16 * (white - low)) + (0.35 * drop * white));
        });
        return new AudioClip("rain", Synth.SampleRate, samples);
    }

    private static AudioClip Gusts()
    {
        const double length = 4.0;
        var random = new Random(9);
        double a = 0, b = 0;
        var samples = Synth.Fill(length, t =>
        {
            // Noise through two gentle low-passes, swelling twice per loop so the loop joins smoothly.
            a += (((random.NextDouble() * 2) - 1) - a) * 0.05;
            b += (a - b) * 0.05;
            var gust = 0.55 + (0.45 * Math.Sin(2 * Math.PI * t * 2 / length)) + (0.15 * Math.Sin(2 * Math.PI * t * 5 / length));
            return (float)(2.2 * b * gust);
        });
        return new AudioClip("wind", Synth.SampleRate, samples);
    }

    /// <summary>A soft arpeggio over a bass note, eight beats that loop seamlessly.</summary>
    private static AudioClip MusicBed(string name, double[] notes)
    {
        const double beat = 0.3;
        var length = notes.Length * beat;
        var samples = Synth.Fill(length, t =>
        {
            // Every note starts and ends at zero, so the loop point cannot click.
            var index = (int)(t / beat) % notes.Length;
            var inBeat = t % beat;
            var pluck = Fade(inBeat, beat) * Math.Exp(-inBeat * 7) * Math.Sin(2 * Math.PI * notes[index] * inBeat);
            var bar = beat * 4;
            var inBar = t % bar;
            var bass = 0.5 * Fade(inBar, bar) * Math.Sin(2 * Math.PI * notes[index / 4 * 4] / 2 * inBar);
            return (float)(0.16 * (pluck + bass));
        });
        return new AudioClip(name, Synth.SampleRate, samples);
    }

    private static double Fade(double t, double length) => Math.Min(1, Math.Min(t / 0.005, (length - t) / 0.01));
}
