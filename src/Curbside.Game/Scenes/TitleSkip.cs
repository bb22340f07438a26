using Curbside.Platform.Core;

namespace Curbside.Game.Scenes;

/// <summary>Any key or click on a start-up screen wakes <see cref="Target"/>, whose start moves the game on.</summary>
public sealed class TitleSkip : Component
{
    public SceneObject? Target;

    protected override void Update()
    {
        if (Target is { ActiveSelf: false } target && Engine.Input.AnyKeyDown)
            target.SetActive(true);
    }
}
