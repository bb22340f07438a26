namespace Curbside.Game.Gameplay;

/// <summary>
/// An animation of a level prop (a lift, an idle loop). Scenes add it disabled; enabling it is the
/// cue to play, and nothing stops it again. Props derive from it and move in their own hooks.
/// </summary>
public class LevelAnimation : Component
{
    /// <summary>True once the animation has been started by enabling it.</summary>
    public bool IsPlaying { get; private set; }

    protected override void OnEnable()
    {
        IsPlaying = true;
        Play();
    }

    /// <summary>Called each time the animation is enabled.</summary>
    protected virtual void Play()
    {
    }
}
