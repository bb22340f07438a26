namespace Curbside.Game.Weather;

/// <summary>The loop a weather plays under the level, with its loudness and pitch.</summary>
public readonly record struct WeatherSound(WeatherNoise Noise, float Volume, float Pitch = 1f);

/// <summary>The synthesised weather loops of <see cref="Content.SoundBank"/>.</summary>
public enum WeatherNoise
{
    Rain,
    Wind,
}
