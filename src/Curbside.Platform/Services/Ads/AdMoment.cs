namespace Curbside.Platform.Services.Ads;

/// <summary>
/// Everything <see cref="AdPacing"/> weighs when an ad would show. The seconds since the last
/// full-screen ad and the last app-open ad are null while none has shown this run.
/// </summary>
public readonly record struct AdMoment(
    bool ConsentAnswered,
    int LevelsCompleted,
    AdScreen Screen,
    double? SinceFullScreen = null,
    double? SinceAppOpen = null);
