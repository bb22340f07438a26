using Curbside.Game.Gameplay;
using Curbside.Platform.Core;

namespace Curbside.Game.Garage;

/// <summary>
/// The garage's vehicle list. Its class-wide selected vehicle index picks the same car in every
/// scene, because every vehicle list shares one order.
/// </summary>
public class PlayerSelectionController : Component
{
    private static readonly RunSlot<int> s_currentPlayer = new();
    private static readonly RunSlot<int> s_rewardPurpose = new();

    /// <summary>The selected vehicle; 0 at the start of every run, never restored from the store.</summary>
    public static int currentPlayer
    {
        get => s_currentPlayer.Value;
        set => s_currentPlayer.Value = value;
    }

    /// <summary>Purpose of the pending rewarded ad: 1 unlocks the shown vehicle, 2 pays free coins.</summary>
    public static int i
    {
        get => s_rewardPurpose.Value;
        set => s_rewardPurpose.Value = value;
    }
}
