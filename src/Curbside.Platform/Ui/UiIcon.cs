namespace Curbside.Platform.Ui;

/// <summary>Small pictures the window draws from shapes, so no image files are needed.</summary>
public enum UiIcon
{
    None,
    Coin,
    Lock,
    Star,
    Check,
    Pause,
    Play,
    Home,
    Restart,
    Next,
    Settings,
    Car,
    Back,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    SteeringWheel,
    Handbrake,
}
