namespace Curbside.Game.Content;

/// <summary>A scene's animation cue: calls one action a set number of scaled seconds after the scene starts.</summary>
public sealed class SceneCue : Component
{
    public double At;

    public Action? Cue;

    protected override void Start() => StartSequence(Run());

    private IEnumerator<Wait?> Run()
    {
        yield return Wait.Seconds(At);
        Cue?.Invoke();
    }

    public static SceneCue On(SceneObject holder, double at, Action cue)
    {
        var c = holder.AddComponent<SceneCue>();
        c.At = at;
        c.Cue = cue;
        return c;
    }
}
