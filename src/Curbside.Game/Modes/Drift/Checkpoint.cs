namespace Curbside.Game.Modes.Drift;

/// <summary>
/// One gate of a drift course's chain: the player's car passing it plays its sound, flashes the
/// speed effect, swaps the marker for the passed effect and arms the next gate; 2 s later the gate
/// and the effect go. Anything else crossing it leaves it armed.
/// </summary>
public sealed class Checkpoint : Component
{
    public const string PlayerTag = "Player";

    public SceneObject? chek_main;
    public SceneObject? Particle;
    public SceneObject? Smoke;
    public SceneObject? Next;

    protected override void OnTriggerEnter(Collider other) => StartSequence(Pass(other));

    private IEnumerator<Wait?> Pass(Collider other)
    {
        yield return Wait.NextFrame;
        if (other.GameObject.Tag != PlayerTag)
            yield break;
        GetComponent<BoxCollider>()?.Enabled = false;
        GetComponent<AudioSource>()?.Play();
        var speed = drift_manager.Instance?.Speed_parti;
        speed?.SetActive(true);
        chek_main?.SetActive(false);
        Particle?.SetActive(true);
        Smoke?.SetActive(false);
        Next?.SetActive(true);
        yield return Wait.Seconds(2);
        speed?.SetActive(false);
        GameObject.SetActive(false);
    }
}
