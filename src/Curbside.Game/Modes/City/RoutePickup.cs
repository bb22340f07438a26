using Curbside.Platform.Effects;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.City;

/// <summary>
/// A pick-up on a level's route, collected once by the player's car: it chimes, swaps its idle
/// effect for a burst of coins for 2 s, pays <see cref="PickupCoins"/> coins (saved at once, so the
/// counter and the disk agree) and flashes the camera's vignette for 0.35 s. <see cref="nextcp"/>
/// and <see cref="nextcp2"/> are the two names levels place it under.
/// </summary>
public abstract class RoutePickup : Component
{
    public const string PlayerTag = "Player";

    /// <summary>Coins each pick-up on a city road pays.</summary>
    public const int PickupCoins = 50;

    public SceneObject? Particle;
    public SceneObject? Coins;
    public AudioSource? Collect;

    /// <summary>The camera object; the vignette sits on it or on one of its children.</summary>
    public SceneObject? cam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != PlayerTag)
            return;
        Vignette()?.Active = true;
        Log.Info("Player");
        GetComponent<BoxCollider>()?.Enabled = false;
        Pay(Engine);
        Collect?.Play();
        Particle?.SetActive(false);
        Coins?.SetActive(true);
        Invoke(nameof(coinf), 2);
        Invoke(nameof(offvig), 0.35);
    }

    public static void Pay(Engine engine) => LevelProgress.EarnCoins(engine, PickupCoins);

    public void coinf() => Coins?.SetActive(false);

    public void offvig() => Vignette()?.Active = false;

    private Vignette? Vignette() => cam?.GetComponentInChildren<Vignette>(includeInactive: true);
}
