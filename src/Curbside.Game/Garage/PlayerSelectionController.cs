using Curbside.Platform.Core;

namespace Curbside.Game.Garage;

/// <summary>
/// The garage's vehicle list. Its class-wide selected vehicle index picks the same car in every
/// scene, because every vehicle list shares one order.
/// </summary>
public class PlayerSelectionController : Component
{
    /// <summary>The selected vehicle; 0 at the start of every run, never restored from the store.</summary>
    public static int currentPlayer
    {
        get => Engine.Current.RunValue<RunState>().CurrentPlayer;
        set => Engine.Current.RunValue<RunState>().CurrentPlayer = value;
    }

    /// <summary>Purpose of the pending rewarded ad: 1 unlocks the shown vehicle, 2 pays free coins.</summary>
    public static int i
    {
        get => Engine.Current.RunValue<RunState>().RewardPurpose;
        set => Engine.Current.RunValue<RunState>().RewardPurpose = value;
    }

    private sealed class RunState
    {
        public int CurrentPlayer;
        public int RewardPurpose;
    }
}
