namespace Curbside.Game.Ads;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A placeholder a scene may carry where gameplay ads were meant to go; it reacts to nothing.</summary>
public sealed class gameplayads : Component
{
    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
