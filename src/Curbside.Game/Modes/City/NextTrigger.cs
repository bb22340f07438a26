namespace Curbside.Game.Modes.City;

/// <summary>
/// The plain one-shot pick-up: the player's car passing it chimes, shows the coin effect, pays as
/// every pick-up does (<see cref="RoutePickup.Pay"/>), and the pick-up removes itself (with
/// whatever hangs under it). No vignette.
/// </summary>
public sealed class NextTrigger : Component
{
    public SceneObject? Particle;
    public SceneObject? Coins;
    public AudioSource? Collect;

    protected override void Start() => Time.TimeScale = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != RoutePickup.PlayerTag)
            return;
        RoutePickup.Pay(Engine);
        Collect?.Play();
        Particle?.SetActive(false);
        Coins?.SetActive(true);
        Destroy(GameObject);
    }
}
