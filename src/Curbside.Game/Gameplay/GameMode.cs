namespace Curbside.Game.Gameplay;

/// <summary>The four ways to play; each has its own manager and its own rule component on the vehicles.</summary>
public enum GameMode
{
    Parking,
    CityDriving,
    DrivingSchool,
    Drift,
}
