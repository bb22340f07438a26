/*
 * Gives components a way to signal each other without holding references: one subscribes a
 * callback to a named notification, another raises it, and neither knows the other. Each property
 * passes its own name to Get, which finds the current run's Hub and returns the one Notification
 * kept there under that name. The Notification holds the listeners and calls them in the order
 * they subscribed, on the raiser's call stack. A listener added twice is called twice, and it
 * stays on the list until it is unsubscribed.
 */
namespace Curbside.Game.Gameplay;

/// <summary>
/// The game's notification hub: class-wide parameterless notifications any component may
/// subscribe to or raise. Each run has its own set, so one run's listeners never hear another's.
/// </summary>
public static class MyActions
{
    /// <summary>
    /// Worked through: the first read asks the hub for "EngineOn", which creates and keeps an empty
    /// notification; later reads in the same run return that same object, so a Subscribe and a
    /// Raise meet on one list. The name is also what the log shows when a listener throws, as
    /// "MyActions.EngineOn".
    /// </summary>
    public static Notification EngineOn => Get(nameof(EngineOn));

    public static Notification ShowSign => Get(nameof(ShowSign));

    public static Notification DisableSign => Get(nameof(DisableSign));

    public static Notification FollowRule => Get(nameof(FollowRule));

    public static Notification NotFollowRule => Get(nameof(NotFollowRule));

    public static Notification SeatBelt => Get(nameof(SeatBelt));

    public static Notification CarCollide => Get(nameof(CarCollide));

    public static Notification Checkpoint => Get(nameof(Checkpoint));

    public static Notification StopSign => Get(nameof(StopSign));

    public static Notification NotPutSeatBelt => Get(nameof(NotPutSeatBelt));

    public static Notification StopSignNoTutorial => Get(nameof(StopSignNoTutorial));

    public static Notification OnIndicator => Get(nameof(OnIndicator));

    public static Notification OnWin => Get(nameof(OnWin));

    public static Notification OnTrafficLight => Get(nameof(OnTrafficLight));

    public static Notification OnPauseGame => Get(nameof(OnPauseGame));

    public static Notification OnResumeGame => Get(nameof(OnResumeGame));

    public static Notification FirstInsturction => Get(nameof(FirstInsturction));

    public static Notification OnButtonSound => Get(nameof(OnButtonSound));

    public static Notification OnHorn => Get(nameof(OnHorn));

    public static Notification WiperON => Get(nameof(WiperON));

    public static Notification DoubleLine => Get(nameof(DoubleLine));

    public static Notification TrafficLightNoTutorial => Get(nameof(TrafficLightNoTutorial));

    public static Notification MoveOn => Get(nameof(MoveOn));

    public static Notification IndicatorBtn => Get(nameof(IndicatorBtn));

    public static Notification OnRain => Get(nameof(OnRain));

    public static Notification OnPedestrain => Get(nameof(OnPedestrain));

    public static Notification AboveSpeed => Get(nameof(AboveSpeed));

    public static Notification SpeedLimit => Get(nameof(SpeedLimit));

    public static Notification YieldNoTutorial => Get(nameof(YieldNoTutorial));

    public static Notification ActivateParkingPoint => Get(nameof(ActivateParkingPoint));

    public static Notification DoNotTurn => Get(nameof(DoNotTurn));

    public static Notification WorkAhead => Get(nameof(WorkAhead));

    public static Notification FillingPetrol => Get(nameof(FillingPetrol));

    public static Notification StopEngine => Get(nameof(StopEngine));

    public static Notification NotOvertake => Get(nameof(NotOvertake));

    public static Notification PurchaseSuccess => Get(nameof(PurchaseSuccess));

    public static Notification PurchaseFail => Get(nameof(PurchaseFail));

    public static Notification SetWhiteColor => Get(nameof(SetWhiteColor));

    public static Notification SetDefaultTexture => Get(nameof(SetDefaultTexture));

    public static Notification DecreaseSpeed => Get(nameof(DecreaseSpeed));

    public static Notification yieldSign => Get(nameof(yieldSign));

    public static Notification giveWay => Get(nameof(giveWay));

    public static Notification aboveSound => Get(nameof(aboveSound));

    /// <summary>
    /// Looked up anew on each read because the current run can change; a Notification kept in a
    /// static field would go on serving the run it came from.
    /// </summary>
    private static Notification Get(string name) => Engine.Current.RunValue<Hub>().Get(name);

    private sealed class Hub
    {
        /// <summary>
        /// Keys compare by exact case, matching how C# tells the property names apart.
        /// </summary>
        private readonly Dictionary<string, Notification> _byName = new(StringComparer.Ordinal);

        public Notification Get(string name)
        {
            // Created on first request, whether that comes from a subscriber or a raiser, so
            // neither has to come first.
            if (!_byName.TryGetValue(name, out var notification))
            {
                notification = new Notification(name, Engine.Current.Log);
                // Without this store each read would give a fresh, empty notification, and a raise
                // would reach nobody.
                _byName[name] = notification;
            }
            return notification;
        }
    }
}
